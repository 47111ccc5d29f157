/*
 * Checks the logo screen's timed hiding, its callback and its single-instance rule on a simulated
 * engine. MakeLogo builds a logo, the test moves frames on through the host, and the static Active
 * and Instance show the outcome. Disposing the host ends the test's engine.
 */
using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Screens;

public class LogoScreenTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object stays inactive until showTime is set, so the component does not wake with its
    /// default time.
    /// </summary>
    private static LogoScreen MakeLogo(float showTime)
    {
        var go = new GameObject("Logo");
        go.SetActive(false);
        var logo = go.AddComponent<LogoScreen>();
        logo.showTime = showTime;
        go.SetActive(true);
        return logo;
    }

    [Fact]
    public void HidesItselfAfterItsTimeInRealTimeEvenWithGameTimeStoppedThenCallsBack()
    {
        var logo = MakeLogo(2f);
        var calls = 0;
        logo.DeactivateAction = () => calls++;
        Time.timeScale = 0f;

        // Game time is stopped, so a logo that counted game time would still be showing when
        // RunUntil gives up.
        _host.RunFrames(110);
        Assert.True(LogoScreen.Active);
        _host.RunUntil(() => !LogoScreen.Active, 20, "the logo hides after 2 s of real time");

        Assert.False(logo.gameObject.activeSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondLogoSwitchesItselfOffAndADestroyedOneNeverCallsBack()
    {
        var first = MakeLogo(0.1f);
        var second = MakeLogo(0.1f);
        var calls = 0;
        first.DeactivateAction = () => calls++;

        Assert.Same(first, LogoScreen.Instance);
        Assert.False(second.gameObject.activeSelf);

        // The 30 frames run well past the 0.1 s showing time, so a surviving timer would have
        // called back by then.
        EngineObject.Destroy(first.gameObject);
        _host.RunFrames(30);

        Assert.Equal(0, calls);
        Assert.False(LogoScreen.Active);
    }
}
