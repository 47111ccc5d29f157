/*
 * Counts callbacks and notes the Time.deltaTime seen inside a fixed step.
 */
using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Counts fixed steps and updates; can be told to throw.</summary>
public class Stepper : Behaviour
{
    public int fixedSteps;
    public int updates;
    public bool throwInUpdate;
    public float lastFixedDelta;

    protected internal override void FixedUpdate()
    {
        fixedSteps++;
        lastFixedDelta = Time.deltaTime;
    }

    protected internal override void Update()
    {
        // Counted before the throw, so a failing update still shows up in the total.
        updates++;
        if (throwInUpdate) throw new InvalidOperationException("update failed");
    }
}
