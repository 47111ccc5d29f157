using System.Numerics;
using Engine.Core;

namespace Game.Toolkit.Motion;

/// <summary>Eases the object's local scale from its current value to a target.</summary>
public class ScaleBehaviour : MotionBehaviour
{
    private Vector3 vFrom;
    private Vector3 vTo;

    /// <summary>Creation step, once: the motion base, then the object's own scale becomes the target.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        vTo = m_transform!.localScale;
    }

    /// <summary>Starts a scale motion from the current local scale to <paramref name="target"/>.</summary>
    public void ON(Vector3 target, float time, float power, float delay, MotionEnd end)
    {
        vFrom = Transform.localScale;
        vTo = target;
        Begin(time, power, delay, end);
    }

    /// <summary>The object's own scale before any motion, else the target of the last one.</summary>
    public Vector3 Scale()
    {
        if (!EngineObject.Alive(m_transform)) Awake();
        return vTo;
    }

    /// <summary>sin(t^power × π/2) of the way from the start to the target; progress 1 lands exactly on the target.</summary>
    public override void Apply(float t)
    {
        if (t >= 1f)
        {
            Transform.localScale = vTo;
            return;
        }
        var u = fPower == 1f ? t : MathF.Pow(t, fPower);
        var e = Math.Clamp(MathF.Sin(u * MathF.PI * 0.5f), 0f, 1f);
        Transform.localScale = vFrom + (vTo - vFrom) * e;
    }
}
