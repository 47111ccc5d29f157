/*
 * Checks DeviceManager against a fake device whose screen, density, region, system text and
 * network each test sets itself. The screen class and the country are worked out when the
 * component is created, so the tests prepare the device first and call Create afterwards. Density
 * and network state are read at the time of each call and may change later. The manager keeps its
 * state in static members, so a test that needs a second fresh manager has to reset them.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Vantorel.Standard.Device;

namespace Vantorel.Standard.Tests.Device;

public class DeviceManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private FakeDeviceInfo Device => _host.Platform.Device;

    /// <summary>
    /// Renderer and device must report the same size, so both are set together, and one frame runs
    /// before the test goes on. A density of 0 stands for a device that reports none.
    /// </summary>
    private void SetScreen(int width, int height, float dpi = 0f)
    {
        _host.Renderer.Width = width;
        _host.Renderer.Height = height;
        Device.SetScreen(width, height, dpi);
        _host.RunFrames(1);
    }

    private DeviceManager Create()
    {
        var manager = new GameObject("Device").AddComponent<DeviceManager>();
        return manager;
    }

    /// <summary>
    /// The class depends on the long side divided by the short one, so 2560 x 1600 and 1600 x 2560
    /// agree. The rows give 1.33 for Ipad, 1.45 to 1.6 for GalaxyTab, 1.7 to 1.78 for Standard and
    /// 1.9 upwards for Galaxy.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "Standard")]
    [InlineData(1080, 2400, "Galaxy")]
    [InlineData(1600, 2560, "GalaxyTab")]
    [InlineData(1536, 2048, "Ipad")]
    [InlineData(2560, 1600, "GalaxyTab")]
    [InlineData(1000, 1700, "Standard")]
    [InlineData(1000, 1900, "Galaxy")]
    [InlineData(1000, 1450, "GalaxyTab")]
    public void TheScreenFallsIntoExactlyOneClass(int width, int height, string expected)
    {
        SetScreen(width, height);
        // Setting the screen alone selects no class; that happens only when the manager is
        // created.
        Assert.Equal([], Classes());

        Create();

        Assert.Equal([expected], Classes());
        Assert.Equal((float)Math.Max(width, height) / Math.Min(width, height), DeviceManager.ScreenRatio, 4);
    }

    /// <summary>
    /// Collects every flag that is set, so a screen that falls into no class or into two fails the
    /// comparison as well.
    /// </summary>
    private static List<string> Classes()
    {
        var yes = new List<string>();
        if (DeviceManager.IpadScreen) yes.Add("Ipad");
        if (DeviceManager.GalaxyTabScreen) yes.Add("GalaxyTab");
        if (DeviceManager.StandardScreen) yes.Add("Standard");
        if (DeviceManager.GalaxyScreen) yes.Add("Galaxy");
        return yes;
    }

    [Fact]
    public void SizeDiagonalAndDensityConversionsFollowTheReportedDensity()
    {
        SetScreen(1080, 1920, 480f);
        Create();

        Assert.Equal((1080f, 1920f), (DeviceManager.ScreenWidth, DeviceManager.ScreenHeight));
        Assert.Equal(MathF.Sqrt(1080f * 1080f + 1920f * 1920f) / 480f, DeviceManager.DiagonalInches, 4);
        // Pixels are dp * density / 160, so 160 dp at 480 dpi are 480 pixels.
        Assert.Equal(480f, DeviceManager.ConvertDpToPx(160f), 3);
        Assert.Equal(160f, DeviceManager.ConvertPxToDp(480f), 3);

        // A device that reports no density counts as the usual 96 dpi of a desktop.
        Device.SetScreen(1080, 1920, 0f);
        // No new manager is created here, so the conversion must read the density on each call: 96
        // * 160 / 96 = 160.
        Assert.Equal(160f, DeviceManager.ConvertPxToDp(96f), 3);
    }

    /// <summary>
    /// The canvas is always 1080 units wide, so a 540 pixel screen has the scale 0.5 and 270 pixels
    /// are 540 units. Its height follows the screen: 1170 / 0.5 = 2340 units, and 2340 / 1920
    /// scales a length of 100 to 121.875. The square screen gives 1080 / 1920, hence 56.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540f, 50f, 540f, 100f)]
    [InlineData(540, 1170, 540f, 50f, 540f, 121.875f)]
    [InlineData(1080, 1080, 1080f, 100f, 270f, 56.25f)]
    public void CanvasConversionsUseTheCommonInterface(int width, int height, float screenX, float screenYOfHundred,
        float canvasPer270, float scaledHundred)
    {
        SetScreen(width, height);
        // Without the common interface there is no canvas to measure, and the conversion returns 0
        // instead of failing.
        Assert.Equal(0f, DeviceManager.ConvertCanvasToScreenX(1080f));

        CommonUIFixture.Create(_host);

        Assert.Equal(screenX, DeviceManager.ConvertCanvasToScreenX(1080f), 2);
        Assert.Equal(screenYOfHundred, DeviceManager.ConvertCanvasToScreenY(100f), 2);
        Assert.Equal(canvasPer270, DeviceManager.ConvertScreenToCanvas(270f), 2);
        Assert.Equal(scaledHundred, DeviceManager.ScaleCanvasLengthReferenceToDevice(100f), 2);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void VibrationIsOnExactlyWhenTheStoredValueIsOneAndNeverDrivesAMotor(int? stored, bool on)
    {
        // With null nothing is stored, which counts as switched on. Any stored number other than 1
        // counts as off.
        if (stored is { } value) PlayerPrefs.SetInt(DeviceManager.UseVibrateKey, value);

        Assert.Equal(on, DeviceManager.UseVibrate);
        DeviceManager.Vibrate(200);
        // The list stays empty even when vibration is on, so the call must not reach the device.
        Assert.Empty(Device.Vibrations);
        DeviceManager.UseVibrate = !on;
        Assert.Equal(on ? 0 : 1, PlayerPrefs.GetInt(DeviceManager.UseVibrateKey));
    }

    [Fact]
    public void CreationStoresTheCountryAndAnUnknownRegionKeepsTheOldNameAndStillFinishes()
    {
        Assert.Equal("Player", DeviceManager.Name);
        Device.CountryCode = "KR";
        Create();
        Assert.Equal("Korea", DeviceManager.CountryName);
        Assert.Equal("Korea", PlayerPrefs.GetString(DeviceManager.CountryNameKey));

        // Without this reset the first manager would still be the instance, and the new one would
        // switch itself off.
        GameHost.ResetStaticState();
        using var second = new TestHost();
        // The stored name has to be there before the manager is created, because creation looks up
        // the region and must leave this name alone when the code is unknown.
        PlayerPrefs.SetString(DeviceManager.CountryNameKey, "Korea");
        second.Platform.Device.CountryCode = "XQ";
        var manager = new GameObject("Device").AddComponent<DeviceManager>();

        Assert.Same(manager, DeviceManager.Instance);
        // Instance and this flag show that creation ran on after the failed lookup.
        Assert.True(DeviceManager.ResolutionChanged);
        Assert.Equal("Korea", DeviceManager.CountryName);
        Assert.True(second.LogSink.Contains("XQ", LogLevel.Warning));
        Assert.Contains("United States", DeviceManager.GetCountryList());
        Assert.Equal(DeviceManager.GetCountryList().Count, DeviceManager.GetCountryList().Distinct().Count());
    }

    /// <summary>
    /// A level needs both the Android head and two digits after "API-". The Linux and Debian texts
    /// contain numbers as well, which must not be taken for a level. On failure the out value is 0.
    /// </summary>
    [Theory]
    [InlineData("Android OS 10 / API-29 (QKQ1.190910.002/V12.0.1.0)", true, 29)]
    [InlineData("Android OS 7.0 / API-24 (NRD90M)", true, 24)]
    [InlineData("Android OS 10 / API-2", false, 0)]
    [InlineData("Android OS 10", false, 0)]
    [InlineData("Android OS / API-xy", false, 0)]
    [InlineData("Linux 6.1.0-18-amd64 #1 SMP", false, 0)]
    [InlineData("Debian GNU/Linux 12 (bookworm)", false, 0)]
    public void TheSystemLevelIsReadOnlyFromAPhoneDescription(string description, bool ok, int level)
    {
        Device.OperatingSystemDescription = description;

        Assert.Equal(ok, DeviceManager.GetAndroidVersionNum(out var version));
        Assert.Equal(level, version);
    }

    [Fact]
    public void NetworkAndPackagesComeFromTheDeviceService()
    {
        Assert.True(DeviceManager.InternetEnabled);
        Device.InternetReachable = false;
        Assert.False(DeviceManager.InternetEnabled);
        DeviceManager.InternetEnabled = true;
        // Setting the property passes a wifi request to the device, which the fake records.
        Assert.Equal([true], Device.WifiRequests);

        Device.InstalledPackages.Add("com.studio.other");
        Assert.True(DeviceManager.IsPackageInstalled("com.studio.other"));
        Assert.False(DeviceManager.IsPackageInstalled("com.studio.missing"));
        Assert.False(new DesktopDeviceInfo("US").IsPackageInstalled("com.studio.other"));
    }

    [Fact]
    public void OnTheDesktopTheNetworkStateFollowsTheSystemsInterfaces()
    {
        var interfaces = new FakeNetworkInterfaces();
        using var network = new NetworkReachability(interfaces);
        PlatformServices.Current = _host.Platform.Services with { Device = new DesktopDeviceInfo("US", network) };

        Assert.False(DeviceManager.InternetEnabled);
        interfaces.Set("eth0");
        Assert.True(DeviceManager.InternetEnabled);
        // The interface is still up, yet a failed connection is enough to report no network, until
        // an answer arrives or shows otherwise.
        network.ReportConnectionFailure();
        Assert.False(DeviceManager.InternetEnabled);
        network.ReportAnswer();
        Assert.True(DeviceManager.InternetEnabled);
    }

    [Fact]
    public void TheFirstManagerServesResolutionChangedLastsOneFrameAndPauseAndFocusFollowTheHost()
    {
        var first = Create();
        var second = Create();
        Assert.Same(first, DeviceManager.Instance);
        Assert.False(second.gameObject.activeSelf);
        // The flag is true from creation until the next frame has run, so code that reacts to it
        // must read it within that time.
        Assert.True(DeviceManager.ResolutionChanged);

        _host.RunFrames(1);
        Assert.False(DeviceManager.ResolutionChanged);

        _host.Host.NotifyPause(true);
        _host.Host.NotifyFocus(false);
        Assert.Equal((true, false), (DeviceManager.Pause, DeviceManager.Focus));
    }
}
