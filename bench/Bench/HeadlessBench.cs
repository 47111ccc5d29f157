using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Game;

namespace Bench;

/// <summary>The headless host the frame benchmarks run on: engine and game statics reset, warnings only in the
/// log, a manual clock of 1/60 s a frame.</summary>
public static class HeadlessBench
{
    public static GameHost Start(ScriptedInput? input = null, bool rethrow = false)
    {
        GameHost.ResetStaticState();
        GameStatics.Reset();
        Log.Reset();
        Log.Level = LogLevel.Warning;
        var options = HeadlessPlatform.CreateOptions(new ManualClock(), input ?? new ScriptedInput());
        options.RethrowExceptions = rethrow;
        return new GameHost(options);
    }

    public static void Stop(GameHost? host)
    {
        host?.Dispose();
        GameHost.ResetStaticState();
        GameStatics.Reset();
    }
}
