/*
 * Checks that GameStatics.Reset returns the game's static state to its defaults, so that one game
 * leaves nothing behind for the next in the same process. The test moves the statics away from
 * their defaults, resets once and reads them back.
 */
using Engine.Core;
using Engine.Platform;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Sound;
using Game.Core.Startup;
using Game.Screens.Platform;
using Game.Tests.Fixtures;
using Game.Toolkit.Touches;

namespace Game.Tests;

public class GameStaticsTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ResetClearsEveryGameStatic()
    {
        // Starting the application and adding a touch object fill the application, touch table and
        // touch list that must be empty after the reset.
        _host.StartApplication();
        new GameObject("touch").AddComponent<TouchBehaviour>();
        InputSwitch.isInputOn = false;
        GameBehaviour.nMode = GameMode.CHALLENGE;
        SoundHelper.lastProgressTime = 3f;
        PlatformUtility.Configure(new EditorSwitch(true));
        // Set to false because IsDesktop has to answer true afterwards, which shows that the
        // override was dropped.
        PlatformUtility.s_desktopOverride = false;

        GameStatics.Reset();

        Assert.Null(ApplicationBehaviourBase.This);
        Assert.Null(TouchTable.touches);
        Assert.Empty(TouchBehaviour.GetBehaviours());
        Assert.True(InputSwitch.isInputOn);
        Assert.Equal(GameMode.NOTHING, GameBehaviour.nMode);
        Assert.Equal(0f, SoundHelper.lastProgressTime);
        Assert.False(PlatformUtility.IsEditor());
        Assert.True(PlatformUtility.IsDesktop());
    }
}
