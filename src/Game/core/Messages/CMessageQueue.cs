using Engine.Diagnostics;
using Game.Core.Behaviours;
using Game.Screens.Toolbox;
using EngineTime = Engine.Core.Time;

namespace Game.Core.Messages;

/// <summary>
/// Deferred calls counted in seconds of game time and in frames. Due calls run in the queue's late pass, after
/// every per-frame update, in list order; only the head is tested, so a due call behind one that still waits
/// waits too. Game code posts through <see cref="MessageHelper"/>.
/// </summary>
public class CMessageQueue : FrameworkBehaviour
{
    /// <summary>The waiting calls, head first; the order is the delivery order.</summary>
    [NonSerialized] public List<tagMessageQueue> Messages = new();

    public tagMessageQueue ON(object? wParam, object? lParam, float delay, MessageCallback? CallBack, int skip)
    {
        var message = new tagMessageQueue(wParam, lParam, delay, CallBack, skip);
        Messages.Add(message);
        if (delay > 0f || skip > 0)
        {
            SortByDelay();
            SortBySkip();
        }
        return message;
    }

    public tagMessageQueue ON(MessageCallback? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        ON(wParam, lParam, delay, CallBack, skip);

    public void ON(MessageCallback? CallBack, float delay, int skip) => ON(null, null, delay, CallBack, skip);

    /// <summary>Posts a whole callback record (nothing for null) with skip 0.</summary>
    public void ON(tagCallBack? callBack, float delay)
    {
        if (callBack is null) return;
        ON(callBack.wParam, callBack.lParam, delay, callBack.CallBack, 0);
    }

    public tagMessageQueue? ONAndSkip(MessageCallback? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        CallBack is null ? null : ON(wParam, lParam, delay, CallBack, skip);

    /// <summary>Posts with null arguments and skip 1: due no earlier than the next frame's pass.</summary>
    public tagMessageQueue? ONAndSkip(MessageCallback? CallBack, float delay) =>
        CallBack is null ? null : ON(null, null, delay, CallBack, 1);

    /// <summary>Whether a call with an equal callback waits; a null argument matches any, others match by identity.</summary>
    public bool Is(MessageCallback? CallBack, object? wParam, object? lParam)
    {
        if (CallBack is null) return false;
        for (var i = 0; i < Messages.Count; i++)
        {
            if (Matches(Messages[i], CallBack, wParam, lParam)) return true;
        }
        return false;
    }

    /// <summary>Whether a call with exactly these two arguments waits (null matches only null).</summary>
    public bool Is(object? wParam, object? lParam)
    {
        for (var i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            if (ReferenceEquals(m.wParam, wParam) && ReferenceEquals(m.lParam, lParam)) return true;
        }
        return false;
    }

    /// <summary>Removes every waiting call that <see cref="Is(MessageCallback?, object?, object?)"/> would match.</summary>
    public void Cancel(MessageCallback? CallBack, object? wParam, object? lParam)
    {
        if (CallBack is null) return;
        for (var i = Messages.Count - 1; i >= 0; i--)
        {
            if (Matches(Messages[i], CallBack, wParam, lParam)) Messages.RemoveAt(i);
        }
    }

    public void Clear()
    {
        Log.Info("Clear");
        Messages.Clear();
    }

    /// <summary>
    /// The late pass: delivers due calls from the head (each taken off the list before it runs; calls posted from a
    /// callback take part in the rest of the pass), then counts delays and skips down and reorders when a skip ran
    /// out. An exception from a callback ends the pass; the calls still due wait for the next one.
    /// </summary>
    protected override void LateUpdate()
    {
        while (Messages.Count > 0)
        {
            var head = Messages[0];
            if (!head.IsDue) break;
            Messages.RemoveAt(0);
            head.CallBack?.Invoke(head.wParam, head.lParam);
        }

        var reorder = false;
        var scaledDelta = EngineTime.deltaTime;
        for (var i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            if (m.delay <= 0f) continue;
            if (m.unscaledDeltaTime)
            {
                m.delay -= Utility.DeltaTime(false);
                if (EngineTime.timeScale != 1f) reorder = true;
            }
            else
            {
                m.delay -= scaledDelta;
            }
        }
        if (CountDownSkips()) reorder = true;
        if (reorder)
        {
            SortByDelay();
            SortBySkip();
        }
    }

    private bool CountDownSkips()
    {
        var reachedZero = false;
        for (var i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            if (m.skip <= 0) continue;
            m.skip--;
            if (m.skip == 0) reachedZero = true;
        }
        return reachedZero;
    }

    // Exchange sorts on delay, then on skip. The pair is not stable and the delivery order is exactly what it
    // yields: position i is compared against every later position with whatever record holds i at that moment.
    private void SortByDelay()
    {
        var n = Messages.Count;
        for (var i = 0; i < n - 1; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                if (Messages[i].delay > Messages[j].delay) Swap(i, j);
            }
        }
    }

    private void SortBySkip()
    {
        var n = Messages.Count;
        for (var i = 0; i < n - 1; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                if (Messages[i].skip > Messages[j].skip) Swap(i, j);
            }
        }
    }

    private void Swap(int i, int j) => (Messages[i], Messages[j]) = (Messages[j], Messages[i]);

    private static bool Matches(tagMessageQueue m, MessageCallback callBack, object? wParam, object? lParam) =>
        callBack.Equals(m.CallBack) &&
        (wParam is null || ReferenceEquals(wParam, m.wParam)) &&
        (lParam is null || ReferenceEquals(lParam, m.lParam));
}
