namespace Game.Core;

/// <summary>The game's play object.</summary>
public class PlayBehaviour : PlayBehaviourBase
{
}
