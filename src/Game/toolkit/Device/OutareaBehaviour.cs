using System.Numerics;
using Engine.Core;

namespace Game.Toolkit.Device;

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
        var m = SafeAreaMargins.OfScreen();
        if (m.Portrait)
        {
            Size(m_navigation, new Vector2(m.Right, m.Top));
            Size(m_status, new Vector2(m.Left, m.Bottom));
            return;
        }
        Size(m_navigation, m.Larger);
        Size(m_status, m.Larger);
    }

    private static void Size(RectTransform? rect, Vector2 size)
    {
        if (EngineObject.Alive(rect)) rect!.sizeDelta = size;
    }
}
