using Engine.Core;
using Game.Core.Messages;
using Game.Core.Views;
using Game.Screens.Views;

namespace Game.Screens.StageViews;

/// <summary>
/// The stage clear view (layout "Clear"), whose button goes on to the next stage. A delayed opening waits in the
/// message queue, at most one at a time; an open or waiting clear view, or an open failure view, drops a request.
/// </summary>
public class ViewClear : ViewBehaviour
{
    public const string Path = "Clear";

    /// <summary>The clear view that exists now, or null.</summary>
    public static ViewClear? Instance;

    private static readonly MessageCallback OnOpenCall = OnOpen;

    /// <summary>Opens the view now (delay not above 0) or posts its opening for <paramref name="delay"/> seconds of
    /// game time; a waiting opening keeps its timing.</summary>
    public static void ON(float delay)
    {
        if (delay > 0f)
        {
            if (!MessageHelper.Is(OnOpenCall, null, null)) MessageHelper.ON(OnOpenCall, delay, 0);
            return;
        }
        if (Is(true) || ViewFailed.Is(false)) return;
        ViewUtility.Instantiate(Path);
    }

    /// <summary>Whether a clear view is open; with <paramref name="waiting"/>, also whether one waits to open.</summary>
    public static bool Is(bool waiting) =>
        EngineObject.Alive(Instance) || (waiting && MessageHelper.Is(OnOpenCall, null, null));

    /// <summary>Releases the open clear view; a waiting opening is left alone.</summary>
    public static void OFF()
    {
        if (EngineObject.Alive(Instance)) Instance!.Release();
    }

    public static ViewClear? Get() => Instance;

    /// <summary>The queued opening: both arguments are ignored.</summary>
    public static void OnOpen(object? wParam, object? lParam) => ON(0f);

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    /// <summary>Also drops an opening queued while this view was open.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        MessageHelper.Cancel(OnOpenCall, null, null);
        base.OnDestroy();
    }

    internal static void ResetStatics() => Instance = null;
}
