/*
 * Counts its updates, giving FrameBenchmark minimal work per engine-driven behaviour.
 */
using Engine.Core;

namespace Bench;

public sealed class CountingBehaviour : Behaviour
{
    public int count;

    protected internal override void Update() => count++;
}
