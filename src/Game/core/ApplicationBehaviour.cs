namespace Game.Core;

/// <summary>The game's application object (the root behaviour of the "Application" template).</summary>
public class ApplicationBehaviour : ApplicationBehaviourBase
{
}
