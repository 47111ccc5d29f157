/*
 * Checks that adding the listener component starts the SDK, whose ready report connects it one
 * frame later, and that a fully started game is connected already.
 */
using Engine.Core;
using Game.Screens.Ads;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class PublisherListenerTests
{
    [Fact]
    public void TheListenerStartsTheSdkAndIsConnectedOnceItReportsReadyOnTheNextFrame()
    {
        using var host = new GameTestHost();
        Assert.False(CorvalisEventListener.IsConnect());
        new GameObject("Listener").AddComponent<CorvalisEventListener>();
        // The listener exists at once, but existing and being connected are separate states until
        // the next frame.
        Assert.True(CorvalisEventListener.Is());
        Assert.False(CorvalisEventListener.IsConnect());
        host.RunFrames(1);
        Assert.True(CorvalisEventListener.IsConnect());
        Assert.True(PublisherSdk.Shared().IsReady);
    }

    [Fact]
    public void TheGameStartsWithTheListenerConnected()
    {
        using var game = new RewardGame();
        Assert.True(CorvalisEventListener.IsConnect());
    }
}
