using Engine.Core;

namespace Game.Core;

/// <summary>The shared sound slots. <see cref="Button"/> is the sound of every button click, taken from the direct
/// child named "Button" when the controller starts, <see cref="Coin"/> (the roulette's tick) from the one named "Coin"; the other slots are never filled.</summary>
public class SoundController : FrameworkBehaviour
{
    public static SoundComponent? Button;
    public static SoundComponent? Fire;
    public static SoundComponent? FinalShoot;
    public static SoundComponent? Coin;
    public static SoundComponent? RewardShoot;

    protected override void Start()
    {
        var child = transform.Find("Button");
        Button = child is null ? null : child.gameObject.GetComponent<SoundComponent>();
        var coin = transform.Find("Coin");
        Coin = coin is null ? null : coin.gameObject.GetComponent<SoundComponent>();
    }

    internal static void ResetStatics()
    {
        Button = null;
        Fire = null;
        FinalShoot = null;
        Coin = null;
        RewardShoot = null;
    }
}
