using Game.Core.Behaviours;

namespace Game.Gameplay.Obstacles;

/// <summary>A marker for stage layouts; it does nothing by itself.</summary>
public class CarPhysicsRegion : TransformBehaviour
{
}
