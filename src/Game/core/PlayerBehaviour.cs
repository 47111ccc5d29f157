namespace Game.Core;

/// <summary>The game's player object.</summary>
public class PlayerBehaviour : PlayerBehaviourBase
{
}
