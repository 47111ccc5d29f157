namespace Engine.Platform;

/// <summary>
/// The wall clock the game reads for the dates it stores and shows. The machine's clock until a host or test sets
/// another; <see cref="Reset"/> (run by the engine's static reset) goes back to the machine's clock.
/// </summary>
public static class LocalClock
{
    private static ILocalClock _current = new SystemLocalClock();

    public static ILocalClock Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value), "Set a clock, or call LocalClock.Reset() for the machine's clock.");
    }

    public static void Reset() => _current = new SystemLocalClock();
}
