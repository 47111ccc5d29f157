namespace Engine.UI;

/// <summary>A snapshot of an animator's current state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>Time through the state in clip lengths: 0 at the start, 1 at the end of the first pass.</summary>
    public float normalizedTime { get; }

    public float length { get; }
    public bool loop { get; }

    public bool IsName(string stateName) => string.Equals(name, stateName, StringComparison.Ordinal);
}
