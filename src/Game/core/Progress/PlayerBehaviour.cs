namespace Game.Core.Progress;

/// <summary>The game's player object.</summary>
public class PlayerBehaviour : PlayerBehaviourBase
{
}
