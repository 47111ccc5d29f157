namespace Engine.Platform;

/// <summary>Starts a program with separate arguments, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>
    /// Starts the program and returns without waiting; throws when it cannot be started. The task gives the
    /// program's exit code once it has exited.
    /// </summary>
    Task<int> Start(string fileName, IReadOnlyList<string> arguments);
}
