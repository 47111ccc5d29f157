using System.Numerics;
using Engine.Core;
using Game.Core.Behaviours;

namespace Game.Toolkit.Motion;

/// <summary>
/// Shared step of the eased turns: while enabled, each frame advances <see cref="fLerp"/> by the scaled frame time
/// times <see cref="fSpeed"/> and sets the local rotation to the blend from <see cref="qFrom"/> to <see cref="qTo"/>
/// at sin(fLerp^fPower × π/2); once fLerp reaches 1 the rotation is exactly the target and the component sleeps.
/// </summary>
public abstract class TurnBehaviour : TransformBehaviour
{
    /// <summary>Local rotation at the start of the running turn.</summary>
    public Quaternion qFrom;

    /// <summary>Target local rotation.</summary>
    public Quaternion qTo;

    /// <summary>Progress of the running turn.</summary>
    public float fLerp;

    /// <summary>Progress per second.</summary>
    public float fSpeed = 1f;

    /// <summary>Exponent of the easing curve.</summary>
    public float fPower = 2f;

    /// <summary>Takes the current local rotation as the start of a turn to <paramref name="target"/>.</summary>
    protected void From(Quaternion target)
    {
        qFrom = Transform.localRotation;
        qTo = target;
    }

    protected override void Update()
    {
        fLerp += Time.deltaTime * fSpeed;
        var f = MathF.Sin(MathF.Pow(fLerp, fPower) * MathF.PI * 0.5f);
        var t = Transform;
        t.localRotation = Quaternion.Lerp(qFrom, qTo, Math.Clamp(f, 0f, 1f));
        if (fLerp < 1f) return;
        t.localRotation = qTo;
        enabled = false;
    }
}
