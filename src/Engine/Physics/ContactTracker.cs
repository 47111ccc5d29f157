using SVector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// Turns the physics library's contact begin/end notifications into per-collider-pair events, buffers them while
/// the world is locked and delivers them after the step to the behaviours of both sides (the collider's object and,
/// if different, its body's object). Behaviours get them whether enabled or not, so a callback can switch its
/// behaviour on; a side whose object is being destroyed gets nothing more. Pairs, events and the callback record
/// are pooled: no allocation per step in steady state.
/// </summary>
internal sealed partial class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = new(256);
    private readonly List<ContactPair> _active = new(256);
    private readonly Stack<ContactPair> _pool = new();
    private readonly Collision2D _collision = new();
    private ContactBuffer _pending = new();
    private ContactBuffer _delivering = new();
    private int _step;
    private int _suspendedCount;

    public ContactTracker()
    {
        // Pairs ready for the first contacts of a scene, so they do not allocate in its frames.
        for (int i = 0; i < PooledPairs; i++) _pool.Push(new ContactPair());
    }

    private const int PooledPairs = 256;

    /// <summary>
    /// While set, contacts that end are taken as interrupted by the engine (fixture rebuild, body type change)
    /// rather than separated: their pair waits for the next step before reporting Exit.
    /// </summary>
    public bool SuspendEnds { get; set; }

    /// <summary>Set while the world steps: a pair whose last contact ends is only judged at the end of the step,
    /// since the contact with the neighbouring piece of the same collider may begin later in the same step.</summary>
    public bool InStep { get; set; }

    public int PairCount => _active.Count;

    public void BeginStep() => _step++;

    public bool OnBegin(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) return true;
        bool swap = ca.GetInstanceID() > cb.GetInstanceID();
        var a = swap ? cb : ca;
        var b = swap ? ca : cb;
        long key = ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();
        bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;

        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            pair.A = a;
            pair.B = b;
            pair.Key = key;
            pair.IsTrigger = trigger;
            pair.Index = _active.Count;
            _pairs.Add(key, pair);
            _active.Add(pair);
        }

        pair.Contacts.Add(c);
        if (pair.Contacts.Count > 1) return true;

        if (pair.Suspended)
        {
            // The contact came back after an engine-side rebuild: the pair never stopped touching.
            pair.Suspended = false;
            _suspendedCount--;
            if (pair.IsTrigger == trigger) return true;
            Emit(ContactEventKind.Exit, pair, null, false);
            pair.IsTrigger = trigger;
        }
        pair.EnteredStep = _step;
        Emit(ContactEventKind.Enter, pair, c, swap);
        return true;
    }

    public void OnEnd(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) return;
        bool swap = ca.GetInstanceID() > cb.GetInstanceID();
        var a = swap ? cb : ca;
        var b = swap ? ca : cb;
        long key = ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();
        if (!_pairs.TryGetValue(key, out var pair)) return;
        pair.Contacts.Remove(c);
        if (pair.Contacts.Count > 0) return;

        if (SuspendEnds || InStep)
        {
            if (!pair.Suspended) _suspendedCount++;
            pair.Suspended = true;
            // An engine-side rebuild waits for the next step; a separation during the step is settled after it.
            pair.SuspendedStep = InStep ? _step - 1 : _step;
            return;
        }
        Emit(ContactEventKind.Exit, pair, null, false);
        Release(pair);
    }

    /// <summary>
    /// After a step: reports Exit for pairs whose contacts did not come back, and Stay for touching pairs with a
    /// non-static awake body. <paramref name="anyAwake"/> false (no body of the world is awake) means no pair stays,
    /// and so does a process where no behaviour class overrides a Stay callback: the scan is then skipped unless a
    /// pair waits to be judged.
    /// </summary>
    public void AfterStep(bool anyAwake)
    {
        bool stay = anyAwake && ContactReceivers.AnyStay;
        if (!stay && _suspendedCount == 0) return;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var pair = _active[i];
            if (pair.Suspended)
            {
                if (pair.SuspendedStep < _step)
                {
                    Emit(ContactEventKind.Exit, pair, null, false);
                    Release(pair);
                }
                continue;
            }
            if (!stay || pair.EnteredStep == _step || pair.Contacts.Count == 0) continue;
            var flag = pair.IsTrigger ? ContactCallbacks.TriggerStay : ContactCallbacks.CollisionStay;
            if (!EitherAwake(pair.Contacts[0]) || ((pair.A.Receivers | pair.B.Receivers) & flag) == 0) continue;
            EmitStay(pair);
        }
    }

    public void Clear()
    {
        foreach (var pair in _active)
        {
            pair.Reset();
            _pool.Push(pair);
        }
        _active.Clear();
        _pairs.Clear();
        _suspendedCount = 0;
        _pending.Clear();
        _delivering.Clear();
    }

    private static bool EitherAwake(Contact c)
    {
        var a = c.FixtureA.Body;
        var b = c.FixtureB.Body;
        return (a.BodyType != BodyType.Static && a.Awake) || (b.BodyType != BodyType.Static && b.Awake);
    }

    private void Emit(ContactEventKind kind, ContactPair pair, Contact? c, bool swap)
    {
        var e = new ContactEvent
        {
            Kind = kind,
            IsTrigger = pair.IsTrigger,
            A = pair.A,
            B = pair.B,
            PointStart = _pending.PointCount,
        };
        if (c is not null)
        {
            e.RelativeVelocity = AddPoints(c, swap, ref e);
        }
        _pending.Add(e);
    }

    private void EmitStay(ContactPair pair)
    {
        var e = new ContactEvent
        {
            Kind = ContactEventKind.Stay,
            IsTrigger = pair.IsTrigger,
            A = pair.A,
            B = pair.B,
            PointStart = _pending.PointCount,
        };
        bool first = true;
        for (int i = 0; i < pair.Contacts.Count; i++)
        {
            var c = pair.Contacts[i];
            if (!c.IsTouching) continue;
            bool swap = !ReferenceEquals(c.FixtureA.Tag, pair.A);
            if (first)
            {
                e.RelativeVelocity = AddPoints(c, swap, ref e);
                first = false;
            }
            else
            {
                var n = e.Normal;
                AddPoints(c, swap, ref e);
                e.Normal = n;
            }
        }
        _pending.Add(e);
    }

    // Appends the contact's world points to the event; sets the normal (A to B) and returns B's velocity minus A's.
    private SVector2 AddPoints(Contact c, bool swap, ref ContactEvent e)
    {
        var bodyA = c.FixtureA.Body;
        var bodyB = c.FixtureB.Body;
        AVector2 at;
        if (c.FixtureA.IsSensor || c.FixtureB.IsSensor || c.Manifold.PointCount == 0)
        {
            at = bodyA.WorldCenter;
        }
        else
        {
            c.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            int count = c.Manifold.PointCount;
            for (int i = 0; i < count; i++) _pending.AddPoint(points[i].ToNumerics());
            e.PointCount += count;
            e.Normal = swap ? -normal.ToNumerics() : normal.ToNumerics();
            at = points[0];
        }
        var rel = (bodyB.GetLinearVelocityFromWorldPoint(ref at) - bodyA.GetLinearVelocityFromWorldPoint(ref at)).ToNumerics();
        return swap ? -rel : rel;
    }

    private void Release(ContactPair pair)
    {
        if (pair.Suspended) _suspendedCount--;
        _pairs.Remove(pair.Key);
        int last = _active.Count - 1;
        var moved = _active[last];
        _active[pair.Index] = moved;
        moved.Index = pair.Index;
        _active.RemoveAt(last);
        pair.Reset();
        _pool.Push(pair);
    }
}
