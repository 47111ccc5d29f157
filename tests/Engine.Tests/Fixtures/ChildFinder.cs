using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Looks for an active child's component during its own wake step.</summary>
public class ChildFinder : Behaviour
{
    public Probe? found;

    protected internal override void Awake() => found = GetComponentInChildren<Probe>();
}
