/*
 * Checks that vibration counts as on when 1 or nothing is stored, and that setting it writes 1 or
 * 0.
 */
using Engine.Preferences;
using Vantorel.Standard;

namespace Vantorel.Standard.Tests;

public class DeviceManagerTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void VibrationIsOnExactlyWhenTheStoredValueIsOne(int? stored, bool on)
    {
        // A new store per case keeps values of earlier cases out, which the null row relies on.
        PlayerPrefs.Store = new MemoryPreferenceStore();
        if (stored is { } value) PlayerPrefs.SetInt(DeviceManager.UseVibrateKey, value);

        Assert.Equal(on, DeviceManager.UseVibrate);
        DeviceManager.UseVibrate = !on;
        Assert.Equal(on ? 0 : 1, PlayerPrefs.GetInt(DeviceManager.UseVibrateKey));
    }
}
