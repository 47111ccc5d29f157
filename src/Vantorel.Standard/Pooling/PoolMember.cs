using Engine.Core;

namespace Vantorel.Standard.Pooling;

/// <summary>
/// A pooled object's pool bookkeeping: the pool that made it (given back there, it takes its template's state
/// again) and the pool it is idle in now. A copy of the object belongs to no pool.
/// </summary>
internal sealed class PoolMember : Component
{
    [NonSerialized] internal InstanceSet? pool;
    [NonSerialized] internal InstanceSet? idleIn;
}
