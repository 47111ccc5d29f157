using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Layout;

/// <summary>
/// Gives its element the layout of the device's screen class, once, at creation. Without a rectangle transform
/// only the scale applies and the position goes to the local position.
/// </summary>
public class ResolutionResolver : Behaviour
{
    public ResolutionInfo standard = new();
    public ResolutionInfo galaxy = new();
    public ResolutionInfo galaxyTab = new();
    public ResolutionInfo ipad = new();

    [NonSerialized] private Transform trans = null!;
    [NonSerialized] private RectTransform? rectTrans;
    [NonSerialized] private bool initialized;

    /// <summary>The layout applied last.</summary>
    public ResolutionInfo? CurResolutionInfo { get; set; }

    /// <summary>The anchored position (x, y) of a rectangle transform, else the whole local position.</summary>
    public Vector3 Pos
    {
        set
        {
            if (rectTrans is not null) rectTrans.anchoredPosition = new Vector2(value.X, value.Y);
            else trans.localPosition = value;
        }
    }

    protected override void Awake()
    {
        trans = transform;
        rectTrans = transform as RectTransform;
        Init();
    }

    /// <summary>Chooses and applies the layout once; later calls do nothing.</summary>
    public void Init()
    {
        if (initialized) return;
        initialized = true;
        var layout = ResolutionLayout.ScreenClass() switch
        {
            0 => standard,
            1 => galaxy,
            2 => galaxyTab,
            3 => ipad,
            _ => null,
        };
        if (layout is not null) ChangePositionAndScale(layout);
    }

    public void ChangePositionAndScale(ResolutionInfo info)
    {
        CurResolutionInfo = info;
        if (info.Pos != Vector2.Zero && rectTrans is not null)
        {
            var p = ResolutionLayout.Merge(rectTrans.anchoredPosition, info.Pos);
            Pos = new Vector3(p, 0f);
        }
        if (info.Scale != 0f) trans.localScale = new Vector3(info.Scale);
        if (rectTrans is not null) ResolutionLayout.ApplyRect(rectTrans, info.Size, info.OffsetHorizontal, info.OffsetVertical);
    }
}
