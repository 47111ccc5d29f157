using Engine.Core;

namespace Engine.Testing;

/// <summary>Host options for running without a window: a manual clock and scripted input.</summary>
public static class HeadlessPlatform
{
    public static GameHostOptions CreateOptions(ManualClock clock, ScriptedInput input) => new()
    {
        Clock = clock,
        Input = input,
    };
}
