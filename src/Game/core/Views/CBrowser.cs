namespace Game.Core.Views;

/// <summary>The game's browser service on the application object.</summary>
public class CBrowser : BrowserBehaviour
{
}
