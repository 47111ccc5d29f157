using System.Numerics;
using Engine.Core;
using Game.Gameplay.Cameras;
using Game.Screens.Toolbox;
using Game.Screens.Views;
using Game.Toolkit.Images;

namespace Game.Gameplay.Effects;

/// <summary>
/// A floating text that follows a point of the stage for one second. It starts hidden; <see cref="Set"/> does not
/// activate its object, so a caller that wants it shown activates the object itself.
/// </summary>
public class ShootAlert : TextBehaviour
{
    public Vector2 vHomePosition;
    public Vector3 vTarget;
    public float delay;

    protected override void Start()
    {
        var rect = Transform;
        if (rect is not null) vHomePosition = rect.anchoredPosition;
        Utility.Inactive(gameObject);
        SetEnabled(false);
    }

    /// <summary>Follows <paramref name="target"/> for one second.</summary>
    public void Set(Vector3 target)
    {
        vTarget = target;
        SetEnabled(true);
        delay = 1f;
    }

    protected override void Update()
    {
        transform.position = Utility.WorldToCanvas(PlayCamera.Get(), ViewUtility.UICanvas(), vTarget + Vector3.UnitY);
        if (delay <= 0f) return;
        delay -= Time.deltaTime;
        if (delay <= 0f) Utility.Inactive(gameObject);
    }

    /// <summary>Back to the home position, per-frame work off.</summary>
    public void AlertPositionReset()
    {
        var rect = Transform;
        if (rect is not null) rect.anchoredPosition = vHomePosition;
        SetEnabled(false);
    }
}
