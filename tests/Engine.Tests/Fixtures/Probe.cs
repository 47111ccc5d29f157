using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Records its lifecycle calls as "object:Event" into <see cref="Events"/>.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Events = new();

    /// <summary>Extra work done in Update (set by a test).</summary>
    public Action<Probe>? onUpdate;

    public int updates;

    private void Note(string e) => Events.Add($"{name}:{e}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        updates++;
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
