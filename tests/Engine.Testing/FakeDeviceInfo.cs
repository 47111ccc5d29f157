using System.Drawing;
using Engine.Platform;

namespace Engine.Testing;

/// <summary>Device facts set by the test; vibration requests and package queries are recorded.</summary>
public sealed class FakeDeviceInfo : IDeviceInfo
{
    private float _dpi = DeviceFacts.DefaultDpi;

    public int ScreenWidth { get; private set; } = 540;
    public int ScreenHeight { get; private set; } = 960;
    public float Dpi => _dpi;

    /// <summary>Set to simulate a notch; the whole screen when null.</summary>
    public RectangleF? SafeAreaOverride { get; set; }

    public RectangleF SafeArea => SafeAreaOverride ?? new RectangleF(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>Set to report a turned device; follows the screen shape when null.</summary>
    public ScreenOrientation? OrientationOverride { get; set; }

    public ScreenOrientation Orientation => OrientationOverride ?? DeviceFacts.OrientationOf(ScreenWidth, ScreenHeight);

    public string CountryCode { get; set; } = DeviceFacts.DefaultCountryCode;

    /// <summary>Packages that answer as installed.</summary>
    public HashSet<string> InstalledPackages { get; } = new(StringComparer.Ordinal);

    /// <summary>Set false to simulate being offline.</summary>
    public bool InternetReachable { get; set; } = true;

    public string OperatingSystemDescription { get; set; } = "Test OS 1.0";

    /// <summary>Wi-Fi switch requests, in order.</summary>
    public List<bool> WifiRequests { get; } = new();

    public List<long> Vibrations { get; } = new();
    public List<string> PackageQueries { get; } = new();

    public void SetScreen(int width, int height, float dpi = 0f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        _dpi = DeviceFacts.NormaliseDpi(dpi);
    }

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    public void SetWifiEnabled(bool enabled) => WifiRequests.Add(enabled);

    public bool IsPackageInstalled(string packageName)
    {
        PackageQueries.Add(packageName);
        return InstalledPackages.Contains(packageName);
    }
}
