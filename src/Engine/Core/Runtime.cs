/*
 * Takes behaviours through their life and calls their lifecycle methods. WakeAndEnable and
 * EnableBehaviour switch one on and queue its Start; RunPendingStarts calls Start and then adds it
 * to the lists for the frame callbacks it overrides. RequestDestroy marks and queues an object,
 * and ProcessDestroys later passes it to DestroyNow, which disables it, runs its destroy callbacks
 * and flags it destroyed. Call reports exceptions from lifecycle methods and carries on, unless
 * Rethrow is set.
 */
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Engine-wide object bookkeeping: the per-frame call lists, pending starts and destroys, and the guarded
/// calls into game code.
/// </summary>
internal static class Runtime
{
    public const int UpdateBit = 1;
    public const int LateUpdateBit = 2;
    public const int FixedUpdateBit = 4;
    public const int ApplicationBit = 8;

    public static readonly BehaviourList UpdateList = new(UpdateBit);
    public static readonly BehaviourList LateUpdateList = new(LateUpdateBit);
    public static readonly BehaviourList FixedUpdateList = new(FixedUpdateBit);
    public static readonly BehaviourList ApplicationList = new(ApplicationBit);

    private const LifecycleMethods FrameMethods = LifecycleMethods.Start | LifecycleMethods.Update |
                                                  LifecycleMethods.LateUpdate | LifecycleMethods.FixedUpdate;
    private const LifecycleMethods ApplicationMethods = LifecycleMethods.OnApplicationPause |
                                                        LifecycleMethods.OnApplicationFocus | LifecycleMethods.OnApplicationQuit;

    private static readonly List<Behaviour> PendingStarts = new();
    private static readonly List<Behaviour> StartBatch = new();
    private static readonly List<EngineObject> PendingDestroys = new();
    private static readonly List<EngineObject> DestroyBatch = new();
    private static readonly List<(EngineObject Obj, double Due)> TimedDestroys = new();
    private static long s_sequence;

    public static long NextSequence() => ++s_sequence;

    public static bool Rethrow => GameHost.RethrowExceptions;

    /// <summary>Grows with every component whose destruction is requested: lets a system skip its scan for them.</summary>
    public static int ComponentDestroyRequests { get; private set; }

    /// <summary>
    /// Whether to enable is decided only after EngineAwake returns, so a behaviour that was
    /// disabled, destroyed or deactivated in the meantime stays off.
    /// </summary>
    public static void WakeAndEnable(Component c)
    {
        if (!c._awoken) c.EngineAwake();
        if (c is Behaviour { _enabled: true, _live: false, _destroyed: false } b && b._gameObject!._activeInHierarchy)
            EnableBehaviour(b);
    }

    public static void EnableBehaviour(Behaviour b)
    {
        b._live = true;
        var info = b._lifecycle;
        if (info.Has(LifecycleMethods.OnEnable)) Call(b, LifecycleMethods.OnEnable);
        // OnEnable may have led to DisableBehaviour, which clears _live; going on would put a
        // disabled behaviour back on the lists.
        if (!b._live) return;
        if (!b._started)
        {
            // With neither Start nor a frame callback there is nothing to queue for, so the
            // behaviour counts as started at once.
            if ((info.Overrides & FrameMethods) == 0) b._started = true;
            else if (!b._startQueued)
            {
                // The flag keeps a single queue entry when a behaviour is disabled and enabled
                // again before its Start.
                b._startQueued = true;
                PendingStarts.Add(b);
            }
        }
        else
        {
            AddToFrameLists(b);
        }
        // Application callbacks do not wait for Start, unlike the frame lists.
        if ((info.Overrides & ApplicationMethods) != 0) ApplicationList.Add(b);
    }

    /// <summary>
    /// Leaves the lists before OnDisable runs, so the removal holds even if that callback throws.
    /// An entry in PendingStarts stays and is skipped by RunPendingStarts while the behaviour is
    /// not live.
    /// </summary>
    public static void DisableBehaviour(Behaviour b)
    {
        b._live = false;
        UpdateList.Remove(b);
        LateUpdateList.Remove(b);
        FixedUpdateList.Remove(b);
        ApplicationList.Remove(b);
        if (b._lifecycle.Has(LifecycleMethods.OnDisable)) Call(b, LifecycleMethods.OnDisable);
    }

    /// <summary>Runs Start for behaviours enabled since the last call, then puts them on the frame lists.</summary>
    public static void RunPendingStarts()
    {
        if (PendingStarts.Count == 0) return;
        // Works on a copy, because a Start method may enable further behaviours, and adding to a
        // list during its foreach would throw. Those newcomers wait for the next call.
        StartBatch.AddRange(PendingStarts);
        PendingStarts.Clear();
        foreach (var b in StartBatch)
        {
            b._startQueued = false;
            if (b._destroyed || b._started || !b._live) continue;
            // Set before the call, so a Start that throws is not run a second time.
            b._started = true;
            if (b._lifecycle.Has(LifecycleMethods.Start)) Call(b, LifecycleMethods.Start);
            // Checked again, because Start itself may have disabled or destroyed the behaviour.
            if (b._live && !b._destroyed) AddToFrameLists(b);
        }
        StartBatch.Clear();
    }

    /// <summary>
    /// Queues an object for ProcessDestroys. The pending flag stops game objects and components
    /// from being queued twice; for other objects, DestroyNow ignores the repeat.
    /// </summary>
    public static void RequestDestroy(EngineObject? obj)
    {
        if (obj is null || obj._destroyed) return;
        switch (obj)
        {
            case GameObject go:
                if (go._destroyPending) return;
                go._destroyPending = true;
                NotifyDestroyed(go);
                break;
            // Must come before the Component case, which would also match a transform. Nothing is
            // queued here.
            case Transform t:
                Log.Error($"Destroy: the transform of '{t.name}' cannot be destroyed; destroy its game object");
                return;
            case Component c:
                if (c._destroyPending) return;
                c._destroyPending = true;
                ComponentDestroyRequests++;
                break;
        }
        PendingDestroys.Add(obj);
    }

    /// <summary>
    /// A delayed object is not marked pending until it is due: with a delay of 2 at time 10, the
    /// first ProcessDestroys at time 12 or later requests it. Zero or negative delays are requested
    /// at once.
    /// </summary>
    public static void RequestDestroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj._destroyed) return;
        if (delay <= 0f) RequestDestroy(obj);
        else TimedDestroys.Add((obj, Time.timeAsDouble + delay));
    }

    /// <summary>End-of-frame destruction of everything requested during the frame (and by its destroy callbacks).</summary>
    public static void ProcessDestroys()
    {
        if (TimedDestroys.Count > 0)
        {
            var now = Time.timeAsDouble;
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (var i = TimedDestroys.Count - 1; i >= 0; i--)
            {
                if (TimedDestroys[i].Due > now + Time.Epsilon) continue;
                var obj = TimedDestroys[i].Obj;
                TimedDestroys.RemoveAt(i);
                RequestDestroy(obj);
            }
        }
        // Destroy callbacks may request more destruction, which the next round picks up. After
        // eight rounds the rest stays queued for the next call, so callbacks that keep adding
        // objects cannot hold up the frame for good.
        for (var round = 0; round < 8 && PendingDestroys.Count > 0; round++)
        {
            DestroyBatch.AddRange(PendingDestroys);
            PendingDestroys.Clear();
            foreach (var obj in DestroyBatch) DestroyNow(obj);
            DestroyBatch.Clear();
        }
    }

    /// <summary>Destroys at once: disable callbacks, then destroy callbacks, then removal from the hierarchy.</summary>
    public static void DestroyNow(EngineObject obj)
    {
        if (obj._destroyed) return;
        switch (obj)
        {
            case GameObject go:
                // Skipped when RequestDestroy has already marked the object and told the systems.
                if (!go._destroyPending)
                {
                    go._destroyPending = true;
                    NotifyDestroyed(go);
                }
                if (go._activeInHierarchy) go.Deactivate();
                var t = go._transform;
                // Only the top object is unlinked, from its parent or from the scene's roots; the
                // objects below keep their places in the destroyed tree.
                if (t._parent is not null) t._parent._children.Remove(t);
                else go._scene._roots.Remove(go);
                t._parent = null;
                DestroyTree(go);
                break;
            case Component c:
                DestroyComponent(c);
                c._gameObject?._components.Remove(c);
                break;
            default:
                obj._destroyed = true;
                break;
        }
    }

    /// <summary>
    /// Turns a flag into a direct call. OnApplicationPause and OnApplicationFocus take an argument
    /// and have no case, so passing them here does nothing.
    /// </summary>
    public static void Call(Behaviour b, LifecycleMethods method)
    {
        try
        {
            switch (method)
            {
                case LifecycleMethods.Awake: b.Awake(); break;
                case LifecycleMethods.OnEnable: b.OnEnable(); break;
                case LifecycleMethods.Start: b.Start(); break;
                case LifecycleMethods.Update: b.Update(); break;
                case LifecycleMethods.LateUpdate: b.LateUpdate(); break;
                case LifecycleMethods.FixedUpdate: b.FixedUpdate(); break;
                case LifecycleMethods.OnDisable: b.OnDisable(); break;
                case LifecycleMethods.OnDestroy: b.OnDestroy(); break;
                case LifecycleMethods.OnApplicationQuit: b.OnApplicationQuit(); break;
            }
        }
        catch (Exception e) when (!Rethrow)
        {
            Report(e, b, method.ToString());
        }
    }

    /// <summary>Logs an exception from game code with the object's name.</summary>
    public static void Report(Exception e, EngineObject? context, string what)
    {
        var where = context is null ? what : $"{what} of {context.GetType().Name} on '{context.name}'";
        Log.Exception(e, where);
    }

    /// <summary>Runs engine-side callbacks (events, builders) with the same exception policy as lifecycle calls.</summary>
    public static void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception e) when (!Rethrow) { Report(e, null, what); }
    }

    /// <summary>
    /// The sequence counter is not reset, so numbers given out earlier do not come up again.
    /// </summary>
    public static void Reset()
    {
        UpdateList.Clear();
        LateUpdateList.Clear();
        FixedUpdateList.Clear();
        ApplicationList.Clear();
        PendingStarts.Clear();
        StartBatch.Clear();
        PendingDestroys.Clear();
        DestroyBatch.Clear();
        TimedDestroys.Clear();
    }

    /// <summary>
    /// Reached only when _started is set, so no frame callback comes before Start.
    /// </summary>
    private static void AddToFrameLists(Behaviour b)
    {
        var info = b._lifecycle;
        if (info.Has(LifecycleMethods.Update)) UpdateList.Add(b);
        if (info.Has(LifecycleMethods.LateUpdate)) LateUpdateList.Add(b);
        if (info.Has(LifecycleMethods.FixedUpdate)) FixedUpdateList.Add(b);
    }

    /// <summary>Tells the engine systems at once that an object (and each object below it) is going away.</summary>
    private static void NotifyDestroyed(GameObject go)
    {
        var host = GameHost.Current;
        if (host is not null) NotifyTree(go, host);
    }

    private static void NotifyTree(GameObject go, GameHost host)
    {
        host.NotifyObjectDestroyed(go);
        foreach (var child in go._transform._children) NotifyTree(child._gameObject!, host);
    }

    private static void DestroyTree(GameObject go)
    {
        var components = go._components;
        // Count is read on each turn, so a component added by a destroy callback is destroyed too;
        // a foreach would throw on such a change.
        for (var i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        // Iterates over a copy, as callbacks may change the children. This object is flagged only
        // after its children, so their callbacks do not yet find it destroyed.
        foreach (var child in go._transform._children.ToArray()) DestroyTree(child._gameObject!);
        go._destroyed = true;
        go._activeInHierarchy = false;
    }

    private static void DestroyComponent(Component c)
    {
        if (c._destroyed) return;
        c._destroyPending = true;
        if (c is Behaviour b)
        {
            if (b._live) DisableBehaviour(b);
            // Comes after OnDisable, so routines started there are stopped as well.
            if (b._routineCount > 0) Routines.StopAll(b);
            // A behaviour that never woke gets no OnDestroy.
            if (b._awoken && b._lifecycle.Has(LifecycleMethods.OnDestroy)) Call(b, LifecycleMethods.OnDestroy);
        }
        try { c.EngineDestroy(); }
        catch (Exception e) when (!Rethrow) { Report(e, c, "destroy"); }
        // Set last, so the callbacks above still see the component as not destroyed.
        c._destroyed = true;
    }
}
