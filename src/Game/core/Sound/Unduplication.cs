using Engine.Core;

namespace Game.Core.Sound;

/// <summary>A marker on scene objects meant to exist once at a time (the stage's background sound); it does nothing itself.</summary>
public class Unduplication : Behaviour
{
}
