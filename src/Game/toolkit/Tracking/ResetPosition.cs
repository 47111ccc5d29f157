using System.Numerics;
using Engine.Core;

namespace Game.Toolkit.Tracking;

/// <summary>Puts its object back where it started once it has moved <see cref="distanceToReset"/> or more away.</summary>
public class ResetPosition : Behaviour
{
    public float distanceToReset = 5f;

    /// <summary>World position taken when the object starts.</summary>
    public Vector3 startPosition;

    protected override void Start() => startPosition = transform.position;

    protected override void Update()
    {
        if (Vector3.Distance(transform.position, startPosition) >= distanceToReset) transform.position = startPosition;
    }
}
