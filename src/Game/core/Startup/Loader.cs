namespace Game.Core.Startup;

/// <summary>The game's start-up loader, placed in the first scene.</summary>
public class Loader : LoaderBase
{
}
