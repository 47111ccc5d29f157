using Game.Core.Startup;
namespace Game.Core.Messages;

/// <summary>
/// The entry point for deferred calls: forwards to the application object's message queue, and does nothing
/// (answering null or false) while there is no application object or no callback.
/// </summary>
public static class MessageHelper
{
    public static tagMessageQueue? ON(MessageCallback? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        Queue(CallBack)?.ON(wParam, lParam, delay, CallBack, skip);

    public static tagMessageQueue? ON(MessageCallback? CallBack, float delay, int skip) =>
        Queue(CallBack)?.ON(null, null, delay, CallBack, skip);

    /// <summary>Posts with the given skip passed on unchanged (skip 0 behaves like <see cref="ON(MessageCallback?, object?, object?, float, int)"/>).</summary>
    public static tagMessageQueue? ONAndSkip(MessageCallback? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        Queue(CallBack)?.ONAndSkip(CallBack, wParam, lParam, delay, skip);

    /// <summary>Whether a matching call waits; null arguments match any.</summary>
    public static bool Is(MessageCallback? CallBack, object? wParam, object? lParam) =>
        Queue(CallBack)?.Is(CallBack, wParam, lParam) ?? false;

    /// <summary>Removes every matching waiting call; null arguments match any.</summary>
    public static void Cancel(MessageCallback? CallBack, object? wParam, object? lParam) =>
        Queue(CallBack)?.Cancel(CallBack, wParam, lParam);

    private static CMessageQueue? Queue(MessageCallback? callBack)
    {
        if (callBack is null || !ApplicationBehaviourBase.IsStartup()) return null;
        var queue = ApplicationBehaviourBase.This!.MessageQueue;
        return Engine.Core.EngineObject.Alive(queue) ? queue : null;
    }
}
