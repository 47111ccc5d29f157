using System.Numerics;
using Engine.Preferences;

namespace Game.Screens.Gold;

/// <summary>
/// The player's gold as stored under "Gold" (absent counts as 0), and the hook through which the reward screens pay
/// out: <see cref="DropReward"/> credits the amount once, at once, then sends coins flying to the gold counter as a
/// picture of it.
/// </summary>
public static class GoldStore
{
    public const string Key = "Gold";

    public static int Load() => PlayerPrefs.GetInt(Key, 0);

    /// <summary>Credits <paramref name="amount"/> (nothing when it is 0 or less) and lets coins fly from
    /// <paramref name="world"/> (a world position on the interface canvas) to the gold counter.</summary>
    public static void DropReward(Vector3 world, int amount)
    {
        if (amount <= 0) return;
        GoldAccount.Add(amount);
        TakeItem.Scatter(world, amount);
    }
}
