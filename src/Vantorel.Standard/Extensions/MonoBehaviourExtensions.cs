using System.Collections;
using Engine.Core;

namespace Vantorel.Standard.Extensions;

/// <summary>
/// Routines run on a host behaviour: one routine per caller-owned slot, delayed calls, a call that waits for a
/// condition with a time-out, and delayed activation. Every routine stops when its host is deactivated or
/// destroyed, so a delayed call whose host went away first never happens.
/// </summary>
public static class MonoBehaviourExtensions
{
    /// <summary>Stops the routine in <paramref name="slot"/> (if any), then runs <paramref name="routine"/> on the
    /// host and keeps it in the slot.</summary>
    public static Coroutine SafeStartCoroutine(this Behaviour host, ref Coroutine? slot, IEnumerator routine)
    {
        if (slot is not null) host.StopCoroutine(slot);
        slot = host.StartCoroutine(routine);
        return slot;
    }

    /// <summary>Stops the routine in <paramref name="slot"/> (if any) and empties the slot.</summary>
    public static void SafeStopCoroutine(this Behaviour host, ref Coroutine? slot)
    {
        if (slot is not null) host.StopCoroutine(slot);
        slot = null;
    }

    /// <summary>Calls <paramref name="executionFunction"/> after <paramref name="delayTime"/> seconds, always in a
    /// later frame (also for a delay of 0).</summary>
    public static Coroutine DelayExecute(this Behaviour host, float delayTime, Action? executionFunction, bool useRealTime = false) =>
        host.StartCoroutine(DelayExecuteRoutine(delayTime, executionFunction, useRealTime));

    /// <summary>As <see cref="DelayExecute"/>, through <paramref name="slot"/>: a delayed call pending there is dropped.</summary>
    public static Coroutine SafeDelayExecute(this Behaviour host, ref Coroutine? slot, float delayTime, Action? action, bool useRealTime = false) =>
        host.SafeStartCoroutine(ref slot, DelayExecuteRoutine(delayTime, action, useRealTime));

    /// <summary>
    /// Calls <paramref name="executionFunction"/> once <paramref name="checkConditionFunction"/> holds (checked at
    /// once and then every frame), or <paramref name="timeOutFunction"/> once more than <paramref name="timeOutTime"/>
    /// seconds of real time have passed; a time-out of 0 waits without limit.
    /// </summary>
    public static Coroutine SafeExecute(this Behaviour host, Action executionFunction, Func<bool> checkConditionFunction,
        Action? timeOutFunction, float timeOutTime) =>
        host.StartCoroutine(SafeExecuteRoutine(executionFunction, checkConditionFunction, timeOutFunction, timeOutTime));

    /// <summary>Sets the active state of <paramref name="gameObject"/>: in this call when <paramref name="delayTime"/>
    /// is exactly 0 (answering null), otherwise after the delay in a routine on the host.</summary>
    public static Coroutine? HandleActive(this Behaviour host, GameObject gameObject, bool value, float delayTime, bool useRealTime = false)
    {
        if (delayTime == 0f)
        {
            gameObject.SetActive(value);
            return null;
        }
        return host.StartCoroutine(HandleActiveRoutine(gameObject, value, delayTime, useRealTime));
    }

    /// <summary>Waits <paramref name="delayTime"/> seconds through the shared waits, then calls <paramref name="executionFunction"/>.</summary>
    public static IEnumerator DelayExecuteRoutine(float delayTime, Action? executionFunction, bool useRealTime = false)
    {
        yield return Wait(delayTime, useRealTime);
        executionFunction?.Invoke();
    }

    /// <summary>The activation routine; the host is not used (whoever runs the routine owns it).</summary>
    public static IEnumerator HandleActiveRoutine(this Behaviour host, GameObject gameObject, bool value, float delayTime, bool useRealTime = false) =>
        HandleActiveRoutine(gameObject, value, delayTime, useRealTime);

    internal static IEnumerator HandleActiveRoutine(GameObject gameObject, bool value, float delayTime, bool useRealTime)
    {
        yield return Wait(delayTime, useRealTime);
        if (EngineObject.Alive(gameObject)) gameObject.SetActive(value);
    }

    internal static IEnumerator SafeExecuteRoutine(Action executionFunction, Func<bool> checkConditionFunction,
        Action? timeOutFunction, float timeOutTime)
    {
        var elapsed = 0f;
        var holds = checkConditionFunction();
        while (!holds)
        {
            if (elapsed > timeOutTime)
            {
                timeOutFunction?.Invoke();
                yield break;
            }
            holds = checkConditionFunction();
            yield return null;
            // A time-out of 0 never advances the clock: the routine waits for the condition without limit.
            if (timeOutTime != 0f) elapsed += Time.unscaledDeltaTime;
        }
        executionFunction();
    }

    private static YieldInstruction Wait(float seconds, bool useRealTime) => useRealTime
        ? TimeExtensions.WaitForSecondsRealtime(seconds)
        : TimeExtensions.WaitForSeconds(seconds);
}
