using Game.Core;
using Game.Gameplay;
using Game.Screens;
using Game.Toolkit;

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
