namespace Engine.Platform;

/// <summary>
/// Development mode ("editor"): off in a normal run; the command-line flag <see cref="Flag"/> or the
/// environment variable <see cref="EnvironmentVariable"/>=1 turns it on.
/// </summary>
public sealed record EditorSwitch(bool IsOn)
{
    public const string Flag = "--editor";
    public const string EnvironmentVariable = "GAME_EDITOR";

    public static EditorSwitch Off { get; } = new(false);

    public static EditorSwitch FromCommandLine(IReadOnlyList<string> args, Func<string, string?> getEnvironment)
    {
        foreach (var arg in args)
            if (arg == Flag) return new EditorSwitch(true);
        return new EditorSwitch(getEnvironment(EnvironmentVariable)?.Trim() == "1");
    }
}
