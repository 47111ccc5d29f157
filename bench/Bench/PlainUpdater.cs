/*
 * Lets FrameBenchmark's plain loops call Update through a base-typed array.
 */
namespace Bench;

public abstract class PlainUpdater
{
    public abstract void Update();
}
