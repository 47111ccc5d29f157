namespace Game.Gameplay.Stage;

/// <summary>
/// Where a stage reaches the tap-to-start view. The view fills the three hooks (open it, whether it exists, the
/// touch that hides it and starts the stage). Until then a stand-in without a look does the same: opening marks it
/// open, and the first touch on the drawing area closes it and starts the current stage.
/// </summary>
public static class TabToStartSeam
{
    public static Action? open;
    public static Func<bool>? isOpen;
    public static Action? onTouch;

    private static bool s_open;

    /// <summary>Opens the view unless it is open already.</summary>
    public static void ON()
    {
        if (open is not null) open();
        else s_open = true;
    }

    /// <summary>Whether the view exists.</summary>
    public static bool Is() => isOpen?.Invoke() ?? s_open;

    /// <summary>A touch on the drawing area while the view exists: the view closes and the stage starts.</summary>
    public static void OnTouch()
    {
        if (onTouch is not null)
        {
            onTouch();
            return;
        }
        if (!s_open) return;
        s_open = false;
        StageBehaviourBase.Get()?.OnStart();
    }

    internal static void ResetStatics()
    {
        open = null;
        isOpen = null;
        onTouch = null;
        s_open = false;
    }
}
