using Game.Core;

namespace Game.Gameplay;

/// <summary>A marker for stage layouts; it does nothing by itself.</summary>
public class CarPhysicsRegion : TransformBehaviour
{
}
