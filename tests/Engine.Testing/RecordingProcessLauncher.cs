using Engine.Platform;

namespace Engine.Testing;

/// <summary>Records the programs that would be started; starts none.</summary>
public sealed class RecordingProcessLauncher : IProcessLauncher
{
    public List<(string FileName, string[] Arguments)> Launches { get; } = new();

    /// <summary>When set, every start throws it (a missing opener program).</summary>
    public Exception? FailWith { get; set; }

    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        if (FailWith is not null) throw FailWith;
        Launches.Add((fileName, arguments.ToArray()));
    }
}
