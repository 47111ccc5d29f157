using System.Numerics;
using Engine.Core;
using Game.Core.Behaviours;

namespace Game.Gameplay.Obstacles;

/// <summary>Turns its object at a constant rate (degrees per second about the local x, y and z axes).</summary>
public class Rotation : TransformBehaviour
{
    public Vector3 vRotation;

    protected override void Update()
    {
        var t = Transform;
        t.localRotation = t.localRotation * QuaternionUtil.Euler(vRotation * Time.deltaTime);
    }
}
