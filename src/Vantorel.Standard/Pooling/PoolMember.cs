using Engine.Core;

namespace Vantorel.Standard.Pooling;

/// <summary>
/// A pooled object's pool bookkeeping: the pool that made it (it goes back to that pool only) and the pool it is
/// idle in now. A copy of the object belongs to no pool.
/// </summary>
internal sealed class PoolMember : Component
{
    [NonSerialized] internal InstanceSet? pool;
    [NonSerialized] internal InstanceSet? idleIn;
}
