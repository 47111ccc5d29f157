using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Assets;
using Vantorel.Standard.Content;

namespace Game.Content.Scenes;

/// <summary>
/// A short notice across the top of the screen, shown at start when the data folder or the preference file cannot
/// be written: the game plays on, but what the player wins is lost at quit. It covers nothing that takes a tap and
/// goes away by itself after <see cref="ShowSeconds"/> of real time.
/// </summary>
public sealed class StorageNotice : Behaviour
{
    public const string Message = "Progress cannot be saved on this computer:\nthe game's data folder cannot be written.";
    public const float ShowSeconds = 8f;
    public const int SortingOrder = 1000;

    // Canvas units: the band stays above the level label under the top edge.
    public const float BandHeight = 120f;

    private static readonly Color Band = new(0.1f, 0.1f, 0.12f, 0.85f);
    public static readonly Color TextColor = new(1f, 0.85f, 0.4f);

    [NonSerialized] private float _left = ShowSeconds;

    /// <summary>Puts the notice up, kept across scene loads (the store has logged why).</summary>
    public static StorageNotice Show()
    {
        var canvasGo = StandardElements.Canvas("StorageNotice");
        canvasGo.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        EngineObject.DontDestroyOnLoad(canvasGo);

        var band = new GameObject("Band", typeof(RectTransform)) { layer = LayerIndex.nUI };
        var rect = (RectTransform)band.transform;
        rect.SetParent(canvasGo.transform, false);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0f, BandHeight);
        rect.anchoredPosition = Vector2.Zero;
        var image = band.AddComponent<Image>();
        image.color = Band;
        image.raycastTarget = false;

        var label = StandardElements.Stretched(band.transform, "Text").gameObject.AddComponent<Text>();
        label.text = Message;
        label.fontSize = 34;
        label.color = TextColor;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return canvasGo.AddComponent<StorageNotice>();
    }

    protected override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) EngineObject.Destroy(gameObject);
    }
}
