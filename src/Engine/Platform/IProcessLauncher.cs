namespace Engine.Platform;

/// <summary>Starts a program with separate arguments, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program and returns without waiting; throws when it cannot be started.</summary>
    void Start(string fileName, IReadOnlyList<string> arguments);
}
