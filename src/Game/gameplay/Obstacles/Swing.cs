using System.Numerics;
using Engine.Core;
using Game.Core.Behaviours;
using Game.Toolkit.Motion;

namespace Game.Gameplay.Obstacles;

/// <summary>
/// Turns its object back and forth for ever between the local rotation it starts with and <see cref="angle"/>
/// degrees further about z, one way in <see cref="time"/> seconds along the eased curve of its
/// <see cref="QuaternionBehaviour"/>; each finished turn starts the next one the frame after.
/// </summary>
public class Swing : TransformBehaviour
{
    public float angle;
    public float time = 2f;

    [NonSerialized] private QuaternionBehaviour? turn;
    [NonSerialized] private Quaternion rest;
    [NonSerialized] private Quaternion turned;
    [NonSerialized] private bool outward;

    protected override void Start()
    {
        turn = GetComponent<QuaternionBehaviour>() ?? gameObject.AddComponent<QuaternionBehaviour>();
        rest = Transform.localRotation;
        turned = rest * QuaternionUtil.Euler(0f, 0f, angle);
    }

    protected override void Update()
    {
        if (turn is null || turn.enabled) return;
        outward = !outward;
        turn.ON(outward ? turned : rest, time);
    }
}
