using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using EngineScreen = Engine.Rendering.Screen;

namespace Game.Toolkit;

/// <summary>
/// Sizes two interface rectangles to the screen margins outside the safe area, once at creation. In portrait the
/// first takes the right and top margins and the second the left and bottom ones; otherwise both take the larger
/// margin of each axis.
/// </summary>
public class OutareaBehaviour : Behaviour
{
    public RectTransform? m_navigation;
    public RectTransform? m_status;

    protected override void Awake()
    {
        var safe = EngineScreen.safeArea;
        float w = EngineScreen.width, h = EngineScreen.height;
        var left = safe.x;
        var bottom = safe.y;
        var right = w - safe.width - safe.x;
        var top = h - safe.height - safe.y;
        if (EngineScreen.orientation == ScreenOrientation.Portrait)
        {
            Size(m_navigation, new Vector2(right, top));
            Size(m_status, new Vector2(left, bottom));
            return;
        }
        var margins = new Vector2(MathF.Max(left, right), MathF.Max(bottom, top));
        Size(m_navigation, margins);
        Size(m_status, margins);
    }

    private static void Size(RectTransform? rect, Vector2 size)
    {
        if (EngineObject.Alive(rect)) rect!.sizeDelta = size;
    }
}
