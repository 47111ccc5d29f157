using Engine.Platform;

namespace Engine.Testing;

/// <summary>Records the programs that would be started; starts none.</summary>
public sealed class RecordingProcessLauncher : IProcessLauncher
{
    public List<(string FileName, string[] Arguments)> Launches { get; } = new();

    /// <summary>When set, every start throws it (a missing opener program).</summary>
    public Exception? FailWith { get; set; }

    /// <summary>The exit code each started program reports; null leaves it running.</summary>
    public int? ExitCode { get; set; } = 0;

    public Task<int> Start(string fileName, IReadOnlyList<string> arguments)
    {
        if (FailWith is not null) throw FailWith;
        Launches.Add((fileName, arguments.ToArray()));
        return ExitCode is { } code ? Task.FromResult(code) : new TaskCompletionSource<int>().Task;
    }
}
