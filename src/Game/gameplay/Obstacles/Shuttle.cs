using System.Numerics;
using Game.Core.Behaviours;
using Game.Core.Messages;
using Game.Toolkit.Motion;

namespace Game.Gameplay.Obstacles;

/// <summary>
/// Moves its object back and forth for ever between where it starts and <see cref="offset"/> from there (local
/// space), one way in <see cref="time"/> seconds with the eased curve of its <see cref="TranslateBehaviour"/>, each
/// arrival starting the way back.
/// </summary>
public class Shuttle : TransformBehaviour
{
    public Vector3 offset;
    public float time = 2f;

    [NonSerialized] private TranslateBehaviour? move;
    [NonSerialized] private object? there;
    [NonSerialized] private object? back;
    [NonSerialized] private MessageCallback? onArrive;

    protected override void Start()
    {
        move = GetComponent<TranslateBehaviour>() ?? gameObject.AddComponent<TranslateBehaviour>();
        move.isLocal = true;
        var start = Transform.localPosition;
        back = start;
        there = start + offset;
        onArrive = Arrive;
        Go(there);
    }

    private void Arrive(object? target, object? unused) => Go(ReferenceEquals(target, there) ? back! : there!);

    private void Go(object target)
    {
        move!.SetEndCallback(onArrive, target, null);
        move.ON((Vector3)target, time, 2f);
    }
}
