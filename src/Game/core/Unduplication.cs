using Engine.Core;

namespace Game.Core;

/// <summary>Marks a scene object that must exist only once while scenes come and go.</summary>
public class Unduplication : Behaviour
{
}
