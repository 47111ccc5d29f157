using Engine.Core;
using Engine.Diagnostics;
using Vantorel.Standard.Screens;

namespace Game.Core.Progress;

/// <summary>The game's game object on the application object; its start removes the start-up logo.</summary>
public class CGame : GameBehaviour
{
    /// <summary>True when the mode last set is the challenge.</summary>
    public static bool IsPreChallenge() => nPreMode == GameMode.CHALLENGE;

    /// <summary>Destroys the object of the first logo screen there is; nothing without one.</summary>
    protected override void Start()
    {
        var logo = EngineObject.FindObjectOfType<LogoScreen>(includeInactive: true);
        if (logo is null) return;
        Log.Debug($"Start-up logo '{logo.name}' removed");
        EngineObject.Destroy(logo.gameObject);
    }
}
