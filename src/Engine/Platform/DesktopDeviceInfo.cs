using System.Drawing;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>Device facts of a desktop window: no notch, no motor, no other apps to look for.</summary>
/// <param name="network">The network state from the system and the web client; the network counts as up without one.</param>
public sealed class DesktopDeviceInfo(string countryCode, NetworkReachability? network = null) : IDeviceInfo
{
    private float _dpi = DeviceFacts.DefaultDpi;

    /// <summary>Country from the current culture, then the POSIX locale variables.</summary>
    public static DesktopDeviceInfo FromEnvironment(NetworkReachability? network = null) => new(LocaleCountry.FirstOf(
        CultureInfo.CurrentCulture.Name,
        Environment.GetEnvironmentVariable("LC_ALL"),
        Environment.GetEnvironmentVariable("LC_MESSAGES"),
        Environment.GetEnvironmentVariable("LANG")), network);

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public float Dpi => _dpi;
    public RectangleF SafeArea => new(0, 0, ScreenWidth, ScreenHeight);
    public ScreenOrientation Orientation => DeviceFacts.OrientationOf(ScreenWidth, ScreenHeight);
    public string CountryCode { get; } = LocaleCountry.NormaliseCode(countryCode);

    public void SetScreen(int width, int height, float dpi = 0f)
    {
        ScreenWidth = Math.Max(0, width);
        ScreenHeight = Math.Max(0, height);
        _dpi = DeviceFacts.NormaliseDpi(dpi);
    }

    public void Vibrate(long milliseconds) => Log.Debug($"Vibration of {milliseconds} ms requested; the desktop has no motor");

    public bool IsPackageInstalled(string packageName) => false;

    public bool InternetReachable => network?.IsReachable ?? true;

    public string OperatingSystemDescription => RuntimeInformation.OSDescription;

    public void SetWifiEnabled(bool enabled) =>
        Log.Info($"Switching Wi-Fi {(enabled ? "on" : "off")} was asked for; the desktop leaves its network alone");
}
