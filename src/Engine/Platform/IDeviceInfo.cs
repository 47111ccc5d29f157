using System.Drawing;

namespace Engine.Platform;

/// <summary>Facts about the device the game runs on. Main thread only.</summary>
public interface IDeviceInfo
{
    /// <summary>Screen (window) width in pixels; 0 until the window reports it.</summary>
    int ScreenWidth { get; }

    /// <summary>Screen (window) height in pixels; 0 until the window reports it.</summary>
    int ScreenHeight { get; }

    /// <summary>Pixel density in dots per inch; 96 when the device does not report one.</summary>
    float Dpi { get; }

    /// <summary>The part of the screen not covered by notches or system bars, in pixels, origin bottom left.</summary>
    RectangleF SafeArea { get; }

    ScreenOrientation Orientation { get; }

    /// <summary>Two-letter upper-case region code of the user's locale; "US" when the locale names none.</summary>
    string CountryCode { get; }

    /// <summary>Called by the window when its size or density changes; a density of 0 or less means unknown.</summary>
    void SetScreen(int width, int height, float dpi = 0f);

    /// <summary>Asks for a vibration of the given length; devices without a motor ignore it.</summary>
    void Vibrate(long milliseconds);

    /// <summary>Screen pixels per drawn pixel of the display; a desktop window draws one to one.</summary>
    int DisplayScaleFactor => 1;

    /// <summary>Whether another app with this package name is installed; always false on the desktop.</summary>
    bool IsPackageInstalled(string packageName);

    /// <summary>Whether the network counts as reachable; on the desktop from the system's network interfaces and
    /// what the web client's requests learn (see <see cref="NetworkReachability"/>).</summary>
    bool InternetReachable { get; }

    /// <summary>Text description of the operating system, such as "Android OS 10 / API-29 (...)" or "Debian GNU/Linux 12".</summary>
    string OperatingSystemDescription { get; }

    /// <summary>The device's model as the system names it; a desktop reports "Desktop".</summary>
    string DeviceModel => "Desktop";

    /// <summary>Asks to switch Wi-Fi on or off; the desktop leaves its network alone.</summary>
    void SetWifiEnabled(bool enabled);
}
