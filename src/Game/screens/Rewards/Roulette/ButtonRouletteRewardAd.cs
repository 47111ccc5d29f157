using Game.Toolkit.Buttons;

namespace Game.Screens.Rewards.Roulette;

/// <summary>The roulette's re-roll button: another spin once the wheel stands still. It shows no advertisement.</summary>
public class ButtonRouletteRewardAd : ButtonBehaviour
{
    public override bool OnPush()
    {
        var view = GetComponentInParent<RouletteReward>();
        if (view is not null && !view.IsSpin())
        {
            view.Uncomplete();
            view.Roll();
        }
        return true;
    }
}
