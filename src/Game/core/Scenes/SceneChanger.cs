using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Messages;
using Game.Screens.Toolbox;
using Game.Screens.Views;

namespace Game.Core.Scenes;

/// <summary>
/// Owns the one active scene changer. <see cref="ON"/> covers the screen and runs the work under the cover;
/// <see cref="OFF"/> lets the cover go. While a change is active a new request is dropped. When no changer can be
/// made (no play object, no canvas, no template) the work runs at once without a cover, so a change never stalls.
/// </summary>
public static class SceneChanger
{
    public const string TemplatePath = "CaptureSceneChanger";

    /// <summary>The active changer; null while no change is under way.</summary>
    public static SceneChangerBehaviour? Current;

    private static readonly MessageCallback Retry = (_, _) => OFF();

    /// <summary>Starts a change whose work is <paramref name="callBack"/>; it runs later, once the screen is covered.
    /// Dropped (the callback never runs) while another change is active.</summary>
    public static void ON(MessageCallback? callBack, object? wParam, object? lParam)
    {
        if (EngineObject.Alive(Current))
        {
            Log.Debug("Scene change dropped: another change is under way");
            return;
        }
        Current = null;
        var parent = ChangerParent();
        var copy = parent is null ? null : Utility.Instantiate(parent, TemplatePath);
        var changer = copy is null ? null : copy.GetComponent<SceneChangerBehaviour>();
        if (changer is null)
        {
            if (copy is not null) EngineObject.Destroy(copy.gameObject);
            Log.Warning(parent is null
                ? "Scene change without a cover: the play object has no interface canvas"
                : $"Scene change without a cover: no '{TemplatePath}' template with a scene changer on its root");
            callBack?.Invoke(wParam, lParam);
            return;
        }
        Current = changer;
        changer.Set((SceneIndex)(-1), callBack, wParam, lParam);
        Log.Debug("Scene change started");
    }

    /// <summary>
    /// Ends the active change. Called before the changer has finished its capture (the whole chain of work ran
    /// inside it), it retries on a later frame through the message queue; with no queue the changer releases
    /// itself once its capture is done.
    /// </summary>
    public static void OFF()
    {
        var current = Current;
        if (EngineObject.Alive(current) && current!.enabled)
        {
            if (MessageHelper.ONAndSkip(Retry, null, null, 0f, 1) is null) current.releasePending = true;
            return;
        }
        if (EngineObject.Alive(current)) current!.SetEnabled(true);
        Current = null;
        Log.Debug("Scene change ended");
    }

    /// <summary>The fore canvas of the play object, else its interface canvas; null without either.</summary>
    private static Transform? ChangerParent()
    {
        var canvas = ViewUtility.ForeCanvas();
        if (!EngineObject.Alive(canvas)) canvas = ViewUtility.UICanvas();
        return EngineObject.Alive(canvas) ? canvas!.Transform : null;
    }

    internal static void ResetStatics() => Current = null;
}
