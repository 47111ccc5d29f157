using System.Numerics;

namespace Game.Toolkit.Motion;

/// <summary>
/// Turns the object's local rotation to a target along an eased curve. A turn starts halfway along its progress at
/// twice the reciprocal speed, so it lasts a quarter of the time given and its first frame already shows a large
/// part of the turn. Sleeps (disabled) from the object's start until <see cref="ON"/>.
/// </summary>
public class RotationBehaviour : TurnBehaviour
{
    /// <summary>Sleeps until a turn starts; a turn started before this moment is dropped.</summary>
    protected override void Start() => enabled = false;

    /// <summary>
    /// Starts a turn to <paramref name="target"/>. A time of 0 sets the rotation at once and leaves the component as
    /// it is; a negative time keeps the previous speed.
    /// </summary>
    public void ON(Quaternion target, float time)
    {
        var t = Transform;
        if (time == 0f)
        {
            t.localRotation = target;
            return;
        }
        From(target);
        fLerp = 0.5f;
        if (time > 0f) fSpeed = 1f / time / 0.5f;
        enabled = true;
    }

    /// <summary>Stops the turn where it is.</summary>
    public void OFF() => enabled = false;
}
