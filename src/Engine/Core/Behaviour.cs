using System.Collections;
using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// A component with an enabled switch and lifecycle callbacks. The engine calls only the callbacks a class
/// overrides; passive behaviours stay out of the per-frame lists.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool _enabled = true;
    internal bool _live;
    internal bool _started;
    internal bool _startQueued;
    internal int _routineCount;
    internal int _wantedLists;
    internal int _presentLists;
    internal readonly LifecycleInfo _lifecycle;

    protected Behaviour()
    {
        _lifecycle = LifecycleInfo.For(GetType());
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_destroyed || _gameObject is null || !_awoken || !_gameObject._activeInHierarchy) return;
            if (value) Runtime.EnableBehaviour(this);
            else Runtime.DisableBehaviour(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !_destroyed && _gameObject is not null && _gameObject._activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Starts a routine; it runs at once up to its first yield, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>Stops a routine started on this behaviour. A stale or foreign handle is ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => Routines.Stop(this, routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    internal override void EngineAwake()
    {
        base.EngineAwake();
        if (_lifecycle.Has(LifecycleMethods.Awake)) Runtime.Call(this, LifecycleMethods.Awake);
    }
}
