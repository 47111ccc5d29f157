using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A small state machine of code-built clips. States are named; a trigger moves from a state (or from any
/// state) to another; a state may hand over to a next state when its clip ends. The current clip is applied
/// to the object every frame.
/// </summary>
public class Animator : Behaviour
{
    private sealed record State(string Name, AnimationClip? Clip, string? Next, float Speed);

    // A list, not a dictionary, so copies of the object take the states along.
    private readonly List<State> _states = new();
    private readonly List<(string Trigger, string? From, string To)> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private State? _current;
    private float _time;

    /// <summary>Playback speed multiplier.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Count time unscaled (menus that run while the game is paused).</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>The state entered first; the first state added when not set.</summary>
    public string? defaultState { get; set; }

    /// <summary>Adds a state; <paramref name="next"/> is entered when the clip of a non-looping state ends.</summary>
    public Animator AddState(string name, AnimationClip? clip, string? next = null, float stateSpeed = 1f)
    {
        _states.RemoveAll(s => s.Name == name);
        _states.Add(new State(name, clip, next, stateSpeed));
        defaultState ??= name;
        return this;
    }

    /// <summary>Adds a move to <paramref name="to"/> on <paramref name="trigger"/>, from <paramref name="from"/> or from any state (null).</summary>
    public Animator AddTransition(string trigger, string? from, string to)
    {
        _transitions.Add((trigger, from, to));
        return this;
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Enters <paramref name="stateName"/> at once, at a normalised time (0 = start).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (Find(stateName) is not { } state)
        {
            Log.Warning($"Animator on '{name}': no state named '{stateName}'.");
            return;
        }
        Enter(state, normalizedTime);
    }

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (_current is null) return new AnimatorStateInfo("", 0f, 0f, false);
        var length = _current.Clip?.length ?? 0f;
        var normalized = length > 0f ? _time / length : 1f;
        return new AnimatorStateInfo(_current.Name, normalized, length, _current.Clip?.isLooping ?? false);
    }

    public bool HasState(string stateName) => Find(stateName) is not null;

    private State? Find(string stateName)
    {
        foreach (var s in _states)
            if (s.Name == stateName) return s;
        return null;
    }

    protected internal override void Start()
    {
        if (_current is null && defaultState is not null && Find(defaultState) is { } s) Enter(s, 0f);
    }

    protected internal override void Update()
    {
        if (_current is null) return;
        if (_triggers.Count > 0) TakeTransition();
        var dt = (useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed * _current.Speed;
        _time += dt;
        var clip = _current.Clip;
        if (clip is not null) clip.SampleAnimation(gameObject, _time);
        if (clip is not null && !clip.isLooping && _time >= clip.length && _current.Next is not null
            && Find(_current.Next) is { } next)
            Enter(next, 0f);
    }

    private void TakeTransition()
    {
        foreach (var (trigger, from, to) in _transitions)
        {
            if (!_triggers.Contains(trigger) || (from is not null && from != _current!.Name)) continue;
            _triggers.Remove(trigger);
            if (Find(to) is { } state) Enter(state, 0f);
            return;
        }
    }

    private void Enter(State state, float normalizedTime)
    {
        _current = state;
        _time = normalizedTime * (state.Clip?.length ?? 0f);
        state.Clip?.SampleAnimation(gameObject, _time);
    }
}
