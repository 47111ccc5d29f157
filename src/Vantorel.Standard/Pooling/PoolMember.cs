using Engine.Core;

namespace Vantorel.Standard.Pooling;

/// <summary>Marks an object a pool made, so that it goes back to that pool only. A copy of the object belongs to no pool.</summary>
internal sealed class PoolMember : Component
{
    [NonSerialized] internal InstanceSet? pool;
}
