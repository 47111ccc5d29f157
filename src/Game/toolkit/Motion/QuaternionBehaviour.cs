using System.Numerics;

namespace Game.Toolkit.Motion;

/// <summary>Turns the object's local rotation to a target along an eased curve over the time given.</summary>
public class QuaternionBehaviour : TurnBehaviour
{
    /// <summary>Creation step: caches the transform, then the component sleeps; every run of it puts it to sleep.</summary>
    protected override void Awake()
    {
        base.Awake();
        enabled = false;
    }

    /// <summary>Starts a turn from the current local rotation; a time of 0 or less keeps the previous speed.</summary>
    public void ON(Quaternion target, float time)
    {
        From(target);
        fLerp = 0f;
        if (time > 0f) fSpeed = 1f / time;
        if (!enabled) enabled = true;
    }
}
