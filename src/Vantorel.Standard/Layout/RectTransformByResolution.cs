using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Layout;

/// <summary>
/// Gives its element a position, scale, size and edge insets per screen class, once, at creation; the values
/// of 0 keep the current ones. Does nothing on an object without a rectangle transform.
/// </summary>
public class RectTransformByResolution : Behaviour
{
    public Vector2 posStandard, posGalaxy, posGalaxyTab, posIpad;
    public float scaleStandard, scaleGalaxy, scaleGalaxyTab, scaleIpad;
    public Vector2 sizeStandard, sizeGalaxy, sizeGalaxyTab, sizeIpad;
    public Vector2 offsetHorizontalStandard, offsetHorizontalGalaxy, offsetHorizontalGalaxyTab, offsetHorizontalIpad;
    public Vector2 offsetVerticalStandard, offsetVerticalGalaxy, offsetVerticalGalaxyTab, offsetVerticalIpad;

    [NonSerialized] private RectTransform? rectTrans;
    [NonSerialized] private bool initialized;

    protected override void Awake()
    {
        rectTrans = transform as RectTransform;
        Init();
    }

    /// <summary>Chooses and applies the layout once; later calls do nothing.</summary>
    public void Init()
    {
        if (initialized) return;
        initialized = true;
        switch (ResolutionLayout.ScreenClass())
        {
            case 0: ChangePositionAndScale(posStandard, scaleStandard, sizeStandard, offsetHorizontalStandard, offsetVerticalStandard); break;
            case 1: ChangePositionAndScale(posGalaxy, scaleGalaxy, sizeGalaxy, offsetHorizontalGalaxy, offsetVerticalGalaxy); break;
            case 2: ChangePositionAndScale(posGalaxyTab, scaleGalaxyTab, sizeGalaxyTab, offsetHorizontalGalaxyTab, offsetVerticalGalaxyTab); break;
            case 3: ChangePositionAndScale(posIpad, scaleIpad, sizeIpad, offsetHorizontalIpad, offsetVerticalIpad); break;
        }
    }

    public void ChangePositionAndScale(Vector2 pos, float scale, Vector2 size, Vector2 offsetHorizontal, Vector2 offsetVertical)
    {
        if (rectTrans is null) return;
        if (pos != Vector2.Zero) rectTrans.anchoredPosition = ResolutionLayout.Merge(rectTrans.anchoredPosition, pos);
        if (scale != 0f) rectTrans.localScale = new Vector3(scale);
        ResolutionLayout.ApplyRect(rectTrans, size, offsetHorizontal, offsetVertical);
    }
}
