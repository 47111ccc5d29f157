/*
 * Drives routines as stacks of enumerators held in reusable slots. Start takes a slot and calls
 * Step, which advances the innermost enumerator until SetWait records a wait or the stack runs
 * empty. The Resume passes step the slots whose wait is over. Finish only marks a slot dead and
 * raises its generation, which sets old handles apart from the slot's next use; Compact later
 * moves it to the pool.
 */
using System.Collections;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Runs routines: at once up to their first yield, then once per frame after Update; fixed-step and end-of-frame
/// waits resume at those points of the frame. Finished slots are recycled between passes.
/// </summary>
internal static class Routines
{
    private static readonly List<RoutineState> Active = new();
    private static readonly Stack<RoutineState> Pool = new();
    /// <summary>
    /// Number of the latest fixed-step pass. A wait stores it and is due only in a pass with a
    /// higher number; s_endPoint does the same for the end of the frame.
    /// </summary>
    private static long s_fixedPoint;
    private static long s_endPoint;
    private static bool s_hasDead;

    /// <summary>
    /// Finished slots are included until Compact removes them.
    /// </summary>
    public static int Count => Active.Count;

    public static Coroutine Start(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null)
        {
            Log.Warning($"StartCoroutine on '{owner.name}': no routine given");
            return new Coroutine(null, 0);
        }
        if (owner._destroyed || owner._gameObject is null || !owner._gameObject._activeInHierarchy)
        {
            Log.Warning($"StartCoroutine on '{owner.name}': the object is inactive or destroyed; the routine does not run");
            return new Coroutine(null, 0);
        }
        var state = Pool.Count > 0 ? Pool.Pop() : new RoutineState();
        state.Dead = false;
        state.Owner = owner;
        state.Stack.Push(routine);
        owner._routineCount++;
        Active.Add(state);
        // The handle is made before the first step, because a routine that ends without waiting
        // raises the generation in Finish. The handle must carry the number of the run it was made
        // for.
        var handle = new Coroutine(state, state.Generation);
        Step(state);
        return handle;
    }

    public static void Stop(Behaviour owner, Coroutine? handle)
    {
        var state = handle?._state;
        // A different generation means that the handle's run has ended and the slot may serve
        // another routine by now, which must not be stopped.
        if (state is null || state.Generation != handle!._generation || state.Owner != owner) return;
        Finish(state);
    }

    public static void StopAll(Behaviour owner)
    {
        // Finish lowers the owner's count, so the loop ends with its last routine, and leaves
        // Active's length alone, so the index stays valid.
        for (var i = 0; i < Active.Count && owner._routineCount > 0; i++)
        {
            var s = Active[i];
            if (!s.Dead && s.Owner == owner) Finish(s);
        }
    }

    /// <summary>The once-per-frame pass after Update.</summary>
    public static void ResumeFrame()
    {
        var frame = Time.frameCount;
        // Routines started during the pass have already run to their first wait; the fixed count
        // leaves them out.
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var s = Active[i];
            // WaitFrame is the frame of the last yield, so a routine that yields null in frame 10
            // resumes in frame 11 and is not stepped twice in one frame.
            if (s.Dead || s.WaitFrame >= frame || !Ready(s)) continue;
            Step(s);
        }
        Compact();
    }

    /// <summary>After each fixed step.</summary>
    public static void ResumeFixedStep()
    {
        // Raised before the loop: a wait stored at point 5 is due in pass 6, while one that begins
        // during pass 6 stores 6 and stays until pass 7.
        var point = ++s_fixedPoint;
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var s = Active[i];
            if (!s.Dead && s.Kind == WaitKind.FixedStep && s.WaitPoint < point) Step(s);
        }
    }

    /// <summary>At the end of the frame, after rendering.</summary>
    public static void ResumeEndOfFrame()
    {
        var point = ++s_endPoint;
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var s = Active[i];
            if (!s.Dead && s.Kind == WaitKind.EndOfFrame && s.WaitPoint < point) Step(s);
        }
        Compact();
    }

    public static void Reset()
    {
        Active.Clear();
        Pool.Clear();
        s_fixedPoint = 0;
        s_endPoint = 0;
        s_hasDead = false;
    }

    private static bool Ready(RoutineState s)
    {
        switch (s.Kind)
        {
            case WaitKind.NextFrame: return true;
            // The margin lets a wait end on time when the clock falls short of Until by a rounding
            // error.
            case WaitKind.ScaledSeconds: return Time.timeAsDouble >= s.Until - Time.Epsilon;
            case WaitKind.RealSeconds: return Time.unscaledTimeAsDouble >= s.Until - Time.Epsilon;
            case WaitKind.Operation: return ((AsyncOperation)s.WaitObject!).isDone;
            case WaitKind.Routine: return ((Coroutine)s.WaitObject!).isDone;
            case WaitKind.Until:
            case WaitKind.While:
                bool holds;
                try
                {
                    holds = s.Kind == WaitKind.Until
                        ? ((WaitUntil)s.WaitObject!).condition()
                        : !((WaitWhile)s.WaitObject!).condition();
                }
                catch (Exception e) when (!Runtime.Rethrow)
                {
                    // A condition that throws ends its routine, so it is not asked again every
                    // frame.
                    Runtime.Report(e, s.Owner, "routine wait condition");
                    Finish(s);
                    return false;
                }
                return holds;
            // FixedStep and EndOfFrame waits end up here; only their own passes resume them.
            default: return false;
        }
    }

    /// <summary>Advances the routine until it yields a wait or ends.</summary>
    private static void Step(RoutineState s)
    {
        var generation = s.Generation;
        while (true)
        {
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (!Runtime.Rethrow)
            {
                if (s.Generation == generation)
                {
                    Runtime.Report(e, s.Owner, "routine");
                    Finish(s);
                }
                return;
            }
            // MoveNext runs game code that may have stopped this very routine. Finish has then
            // emptied the stack, and storing a wait would write to a finished slot.
            if (s.Generation != generation) return;
            if (!moved)
            {
                // When a nested enumerator ends, the one that yielded it goes on in the same call,
                // so nesting by itself costs no frame.
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                {
                    Finish(s);
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                s.Stack.Push(nested);
                continue;
            }
            SetWait(s, yielded);
            return;
        }
    }

    private static void SetWait(RoutineState s, object? yielded)
    {
        s.WaitFrame = Time.frameCount;
        s.WaitObject = yielded;
        switch (yielded)
        {
            case WaitForSeconds w:
                s.Kind = WaitKind.ScaledSeconds;
                // A wait of 0.5 seconds begun at time 2.0 is due at 2.5, at the first frame pass
                // that reaches it.
                s.Until = Time.timeAsDouble + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                s.Kind = WaitKind.RealSeconds;
                s.Until = Time.unscaledTimeAsDouble + w.seconds;
                break;
            case WaitUntil:
                s.Kind = WaitKind.Until;
                break;
            case WaitWhile:
                s.Kind = WaitKind.While;
                break;
            case WaitForFixedUpdate:
                s.Kind = WaitKind.FixedStep;
                s.WaitPoint = s_fixedPoint;
                break;
            case WaitForEndOfFrame:
                s.Kind = WaitKind.EndOfFrame;
                s.WaitPoint = s_endPoint;
                break;
            case AsyncOperation:
                s.Kind = WaitKind.Operation;
                break;
            case Coroutine:
                s.Kind = WaitKind.Routine;
                break;
            // Null and unrecognised values wait for one frame; the object is dropped so that the
            // slot does not keep it alive.
            default:
                s.Kind = WaitKind.NextFrame;
                s.WaitObject = null;
                break;
        }
    }

    /// <summary>
    /// Leaves the slot in Active, since removing it here would shift the entries under a pass that
    /// is still looping. The Dead check keeps the owner's count from dropping twice.
    /// </summary>
    private static void Finish(RoutineState s)
    {
        if (s.Dead) return;
        s.Dead = true;
        s.Generation++;
        s.Stack.Clear();
        s.WaitObject = null;
        if (s.Owner is not null) s.Owner._routineCount--;
        s.Owner = null;
        s_hasDead = true;
    }

    /// <summary>
    /// Slides live slots down in their order and cuts off the tail: with live A, dead B and live C,
    /// C moves to index 1 and the last entry goes. Must run only after a pass has finished its
    /// loop.
    /// </summary>
    private static void Compact()
    {
        if (!s_hasDead) return;
        s_hasDead = false;
        var write = 0;
        for (var read = 0; read < Active.Count; read++)
        {
            var s = Active[read];
            if (s.Dead) Pool.Push(s);
            else Active[write++] = s;
        }
        Active.RemoveRange(write, Active.Count - write);
    }
}
