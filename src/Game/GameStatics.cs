/*
 * Puts the game library's static state back by calling the reset method of one class after
 * another, so that state left by one test does not reach the next. The list is kept by hand and
 * nothing discovers classes by itself: a class that gains static state needs its own reset method
 * and a call to it, here or in a reset this one already calls. The calls run in sequence on the
 * caller's thread, and an exception from one leaves those after it undone.
 */
using Game.Core.Assets;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Core.Scenes;
using Game.Core.Sound;
using Game.Core.Startup;
using Game.Gameplay.Stage;
using Game.Screens.Ads;
using Game.Screens.Gold;
using Game.Screens.Platform;
using Game.Screens.Rewards.Offline;
using Game.Screens.Rewards.Roulette;
using Game.Screens.Rewards.Weekly;
using Game.Screens.StageViews;
using Game.Screens.Toolbox;
using Game.Toolkit.Canvases;
using Game.Toolkit.Touches;

namespace Game;

/// <summary>Resets every static of the game library (tests: together with the engine's reset).</summary>
public static class GameStatics
{
    public static void Reset()
    {
        ApplicationBehaviourBase.ResetStatics();
        GameBehaviour.ResetStatics();
        InputSwitch.ResetStatics();
        LayerIndex.Forget();
        Utility.ResetStatics();
        PlatformUtility.ResetStatics();
        TouchTable.ResetStatics();
        TouchBehaviour.ResetStatics();
        SoundHelper.ResetStatics();
        PlayBehaviourBase.ResetStatics();
        SoundController.ResetStatics();
        CanvasBehaviour.ResetStatics();
        SceneChanger.ResetStatics();
        PlayerBehaviourBase.ResetStatics();
        GameplayStatics.Reset();
        LevelLabelBehaviour.ResetStatics();
        ViewClear.ResetStatics();
        ViewFailed.ResetStatics();
        ViewTabToStart.ResetStatics();
        TabToStartBehaviour.ResetStatics();
        uiGold.ResetStatics();
        GoldBehaviour.ResetStatics();
        WeeklyReward.ResetStatics();
        OfflineReward.ResetStatics();
        RouletteReward.ResetStatics();
        CorvalisEventListener.ResetStatics();
        PublisherSdk.ResetStatics();
    }
}
