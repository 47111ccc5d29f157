/*
 * Matches CountingBehaviour's increment, but is called from a plain loop.
 */
namespace Bench;

public sealed class CountingPlain : PlainUpdater
{
    public int count;

    public override void Update() => count++;
}
