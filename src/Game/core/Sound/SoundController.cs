using Game.Core.Behaviours;

namespace Game.Core.Sound;

/// <summary>The shared sound slots. <see cref="Button"/> (the sound of every button click) and <see cref="Coin"/> are
/// taken from the direct children of those names when the controller starts; the other slots are never filled.</summary>
public class SoundController : FrameworkBehaviour
{
    public static SoundComponent? Button;
    public static SoundComponent? Fire;
    public static SoundComponent? FinalShoot;
    public static SoundComponent? Coin;
    public static SoundComponent? RewardShoot;

    protected override void Start()
    {
        Button = ChildSound("Button");
        Coin = ChildSound("Coin");
    }

    private SoundComponent? ChildSound(string childName)
    {
        var child = transform.Find(childName);
        return child is null ? null : child.gameObject.GetComponent<SoundComponent>();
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
