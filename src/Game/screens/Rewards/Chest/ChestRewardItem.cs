using Game.Toolkit.Buttons;

namespace Game.Screens.Rewards.Chest;

/// <summary>The button of a chest; a tap does nothing beyond the click.</summary>
public class ChestRewardItem : ButtonBehaviour
{
    public override bool OnPush() => true;
}
