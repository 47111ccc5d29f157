using System.Numerics;
using Engine.Core;

namespace Game.Screens.Views;

/// <summary>
/// Shrinks a pop-up's panel evenly while its parent (the canvas-wide view) is smaller than the panel and a margin,
/// as in a window wider than the portrait layout, so its title and close button stay on screen and reachable.
/// </summary>
public class FitInParent : Behaviour
{
    /// <summary>Canvas units kept free around the panel on each side when it has to shrink.</summary>
    public float margin = 40f;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (transform is not RectTransform rect || rect.parent is not RectTransform parent) return;
        var room = parent.rect.size - new Vector2(2f * margin);
        var size = rect.sizeDelta;
        if (size.X <= 0f || size.Y <= 0f || room.X <= 0f || room.Y <= 0f) return;
        var scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (rect.localScale.X != scale) rect.localScale = new Vector3(scale, scale, 1f);
    }
}
