using System.Numerics;
using Engine.Core;

namespace Game.Core.Components;

/// <summary>Remembers its object's local scale at creation (the resting scale of a scale pulse).</summary>
public class objDefaultScale : Behaviour
{
    private Vector3 defaultScale;

    protected override void Awake() => defaultScale = transform.localScale;

    public Vector3 GetDefaultScale() => defaultScale;
}
