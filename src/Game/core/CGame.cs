namespace Game.Core;

/// <summary>The game's game object on the application object.</summary>
public class CGame : GameBehaviour
{
}
