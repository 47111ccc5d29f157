/*
 * Appends a short label for each system call. A fixed step carries its length to four decimals, so
 * 1/60 s reads "fixed 0.0167", and a destroyed object its name.
 */
using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>An engine system that records its calls in frame order.</summary>
public sealed class StepCounter : IEngineSystem
{
    public readonly List<string> Calls = new();

    public void OnFrameStart() => Calls.Add("start");
    public void OnFixedStep(float dt) => Calls.Add($"fixed {dt:0.0000}");
    public void OnLateFrame() => Calls.Add("late");
    public void OnRender() => Calls.Add("render");
    public void OnEndOfFrame() => Calls.Add("end");
    public void OnObjectDestroyed(GameObject go) => Calls.Add($"destroyed {go.name}");
}
