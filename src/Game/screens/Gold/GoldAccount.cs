using Engine.Preferences;

namespace Game.Screens.Gold;

/// <summary>
/// Adds to and takes from the stored gold. Sums are taken in 64 bits and held to the 32-bit range; every change is
/// saved at once and shown on the gold counter.
/// </summary>
public static class GoldAccount
{
    public static int Get() => GoldStore.Load();

    /// <summary>Adds <paramref name="amount"/>; a negative amount does nothing.</summary>
    public static void Add(int amount)
    {
        if (amount < 0) return;
        Store((long)GoldStore.Load() + amount);
    }

    /// <summary>Takes <paramref name="amount"/> (the gold may go below 0); a negative amount does nothing.</summary>
    public static void Use(int amount)
    {
        if (amount < 0) return;
        Store((long)GoldStore.Load() - amount);
    }

    /// <summary>1 or more adds; 0 or less takes the magnitude (so 0 rewrites the amount and refreshes the counter).</summary>
    public static void Change(int amount)
    {
        if (amount >= 1) Add(amount);
        else Use((int)Math.Min(-(long)amount, int.MaxValue));
    }

    private static void Store(long gold)
    {
        PlayerPrefs.SetInt(GoldStore.Key, (int)Math.Clamp(gold, int.MinValue, int.MaxValue));
        PlayerPrefs.Save();
        uiGold.Refresh();
    }
}
