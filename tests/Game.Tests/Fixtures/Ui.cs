using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core.Views;
using Game.Toolkit.Buttons;
using Game.Toolkit.Canvases;

namespace Game.Tests.Fixtures;

/// <summary>Builders for interface test scenes made of the game's canvas and button behaviours.</summary>
public static class Ui
{
    /// <summary>A root canvas on the "UI" layer with a raycaster, an optional scaler (1080 x 1920) and a canvas behaviour.</summary>
    public static CanvasBehaviour Canvas(string name, CanvasDepth depth = CanvasDepth.UI, bool scaler = true, int offset = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.layer = 5;
        go.SetActive(false);
        go.AddComponent<Canvas>();
        if (scaler) go.AddComponent<CanvasScaler>();
        go.AddComponent<GraphicRaycaster>();
        var behaviour = go.AddComponent<CanvasBehaviour>();
        behaviour.nDepth = depth;
        behaviour.nDepthOffset = offset;
        go.SetActive(true);
        return behaviour;
    }

    /// <summary>A centred element with an image under <paramref name="parent"/>.</summary>
    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.layer = 5;
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go.AddComponent<Image>();
    }

    /// <summary>A button: an image, the engine's button and the game's button behaviour of type T, in that order.</summary>
    public static T Button<T>(Transform parent, string name, Vector2 position, Vector2? size = null) where T : ButtonBehaviour
    {
        var image = Image(parent, name, position, size ?? new Vector2(300, 150));
        image.gameObject.AddComponent<Button>();
        return image.gameObject.AddComponent<T>();
    }
}

/// <summary>A button that counts its pushes.</summary>
public class CountingButton : ButtonBehaviour
{
    public int Pushes;

    public override bool OnPush()
    {
        Pushes++;
        return true;
    }
}
