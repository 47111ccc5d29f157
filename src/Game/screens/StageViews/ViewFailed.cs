using Engine.Core;
using Game.Core.Messages;
using Game.Core.Views;
using Game.Screens.Views;

namespace Game.Screens.StageViews;

/// <summary>
/// The stage failure view (layout "Failed"), whose button restarts the stage. An open failure view, or an open or
/// waiting clear view, drops a request; a delayed opening waits in the message queue, at most one at a time.
/// </summary>
public class ViewFailed : ViewBehaviour
{
    public const string Path = "Failed";

    /// <summary>The failure view that exists now, or null.</summary>
    public static ViewFailed? Instance;

    private static readonly MessageCallback OnOpenCall = OnOpen;

    /// <summary>Opens the view now (delay not above 0) or posts its opening for <paramref name="delay"/> seconds.</summary>
    public static void ON(float delay)
    {
        if (delay > 0f)
        {
            if (!MessageHelper.Is(OnOpenCall, null, null)) MessageHelper.ON(OnOpenCall, delay, 0);
            return;
        }
        if (Is(false) || ViewClear.Is(true)) return;
        ViewUtility.Instantiate(Path);
    }

    /// <summary>Whether a failure view is open; with <paramref name="waiting"/>, also whether one waits to open.</summary>
    public static bool Is(bool waiting) =>
        EngineObject.Alive(Instance) || (waiting && MessageHelper.Is(OnOpenCall, null, null));

    /// <summary>Releases the open failure view; a waiting opening is left alone.</summary>
    public static void OFF()
    {
        if (EngineObject.Alive(Instance)) Instance!.Release();
    }

    public static ViewFailed? Get() => Instance;

    /// <summary>The queued opening: both arguments are ignored.</summary>
    public static void OnOpen(object? wParam, object? lParam) => ON(0f);

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        base.OnDestroy();
    }

    internal static void ResetStatics() => Instance = null;
}
