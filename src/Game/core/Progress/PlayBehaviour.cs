namespace Game.Core.Progress;

/// <summary>The game's play object.</summary>
public class PlayBehaviour : PlayBehaviourBase
{
}
