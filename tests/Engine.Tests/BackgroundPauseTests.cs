/*
 * Runs one scene through three phases: 30 frames in front, 120 in the background and 60 after the
 * window returns. The window is changed only through ScriptedWindow, and the assertions compare
 * time, steps, waits and loop position with values noted just before the change. At 60 frames a
 * second the phases last 0.5, 2 and 1 seconds.
 */
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

/// <summary>The host follows the window: focus and minimised changes reach behaviours, and while the game does not
/// run in the background, game time, physics steps, timed waits and looping sounds hold until the window is back.</summary>
public class BackgroundPauseTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static IEnumerator Wait(float seconds, List<string> done, string name)
    {
        yield return new WaitForSeconds(seconds);
        done.Add(name);
    }

    private static IEnumerator WaitReal(float seconds, List<string> done, string name)
    {
        yield return new WaitForSecondsRealtime(seconds);
        done.Add(name);
    }

    [Theory]
    [InlineData("unfocused", false, true)]
    [InlineData("minimised", false, true)]
    [InlineData("unfocused", true, false)]
    [InlineData("minimised", true, false)]
    public void GameTimeHoldsInTheBackgroundOnlyWhenTheGameDoesNotRunThere(string how, bool runInBackground, bool holds)
    {
        // Set once the host field is built, because building a TestHost resets the engine statics.
        Application.runInBackground = runInBackground;
        var go = new GameObject("probe");
        var stepper = go.AddComponent<Stepper>();
        var notified = go.AddComponent<Notified>();
        var loop = go.AddComponent<AudioSource>();
        // Thirty seconds of silence outlast the 3.5 s test, so loop.time never wraps and can be
        // compared directly.
        loop.clip = AudioClip.Create("hum", new float[44100 * 30], 1, 44100);
        loop.loop = true;
        loop.Play();
        var done = new List<string>();
        _host.RunFrames(30);
        stepper.StartCoroutine(Wait(1f, done, "game-time wait"));
        stepper.StartCoroutine(WaitReal(1f, done, "real-time wait"));
        // Baselines are noted in the same frame gap in which both waits begin, so every later
        // figure counts from here.
        var (time, steps, played) = (Time.timeAsDouble, stepper.fixedSteps, loop.time);

        if (how == "unfocused") _host.Window.IsFocused = false;
        else _host.Window.IsMinimized = true;
        _host.RunFrames(120);

        Assert.Equal(how == "unfocused" ? ["focus False"] : ["pause True"], notified.notices);
        Assert.Equal(holds, Time.inBackgroundPause);
        // Both waits need 60 frames. When time holds, only the real-time one ends within the 120
        // background frames.
        Assert.Equal(holds ? ["real-time wait"] : ["game-time wait", "real-time wait"], done);
        Assert.Equal(holds ? time : time + 2.0, Time.timeAsDouble, 4);
        Assert.Equal(holds ? steps : steps + 120, stepper.fixedSteps);
        Assert.Equal(holds ? played : played + 2f, loop.time, 2);
        Assert.True(loop.isPlaying, "the game's own view of its loop is unchanged");

        _host.Window.IsFocused = true;
        _host.Window.IsMinimized = false;
        _host.RunFrames(60);
        Assert.Equal(how == "unfocused" ? ["focus False", "focus True"] : ["pause True", "pause False"], notified.notices);
        Assert.False(Time.inBackgroundPause);
        // Sorted because the order of finishing differs: the real-time wait ends first when game
        // time held.
        Assert.Equal(["game-time wait", "real-time wait"], done.Order());
        // A held game gains just the 60 frames after the return, 1 s; the 2 s spent in the
        // background are not made up.
        Assert.Equal(holds ? time + 1.0 : time + 3.0, Time.timeAsDouble, 4);
        Assert.Equal(holds ? played + 1f : played + 3f, loop.time, 2);
    }
}
