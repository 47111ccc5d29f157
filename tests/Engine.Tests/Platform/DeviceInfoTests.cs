/*
 * Checks how country, screen values and the editor switch are derived from plain inputs.
 * LocaleCountry turns locale names into a region, DesktopDeviceInfo takes a country code and the
 * window's size and density, and EditorSwitch reads arguments and a variable lookup passed in by
 * the test, so the real environment is not consulted for it.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class DeviceInfoTests
{
    /// <summary>
    /// The encoding after the dot and the modifier after the @ are dropped, a script part such as
    /// Hant is passed over, and a lower-case region is raised. A numeric region such as 419 gives
    /// null, as does a name with no region.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "DE")]
    [InlineData("pt_BR.UTF-8", "BR")]
    [InlineData("sr_RS@latin", "RS")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("ko_kr", "KR")]
    [InlineData("en", null)]
    [InlineData("C", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("es-419", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheRegionComesFromTheLocaleName(string? locale, string? country) =>
        Assert.Equal(country, LocaleCountry.Parse(locale));

    [Fact]
    public void TheFirstLocaleWithARegionWinsElseUs()
    {
        // The empty name and C.UTF-8 yield no region, so fr_FR is the first that does and de_DE is
        // not used.
        Assert.Equal("FR", LocaleCountry.FirstOf("", "C.UTF-8", "fr_FR.UTF-8", "de_DE"));
        Assert.Equal("US", LocaleCountry.FirstOf("", null, "C"));
        // U1 is not two letters and ends as US; jp only needs raising to upper case.
        Assert.Equal("US", new DesktopDeviceInfo("U1").CountryCode);
        Assert.Equal("JP", new DesktopDeviceInfo("jp").CountryCode);
    }

    /// <summary>
    /// A density of zero, NaN or below zero becomes 96. A square window counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 96f, ScreenOrientation.Portrait)]
    [InlineData(1920, 1080, 144f, 144f, ScreenOrientation.LandscapeLeft)]
    [InlineData(800, 800, float.NaN, 96f, ScreenOrientation.Portrait)]
    [InlineData(1080, 1920, -1f, 96f, ScreenOrientation.Portrait)]
    public void TheWindowSetsSizeDensityAndOrientation(int width, int height, float dpi, float expectedDpi, ScreenOrientation orientation)
    {
        var device = new DesktopDeviceInfo("US");
        Assert.Equal(96f, device.Dpi);

        device.SetScreen(width, height, dpi);

        Assert.Equal((width, height, expectedDpi, orientation), (device.ScreenWidth, device.ScreenHeight, device.Dpi, device.Orientation));
        Assert.Equal(new System.Drawing.RectangleF(0, 0, width, height), device.SafeArea);
        Assert.False(device.IsPackageInstalled("com.studio.other"));
    }

    /// <summary>
    /// The argument must match in case and dashes but may stand anywhere; of the variable values
    /// tried, only 1 turns the switch on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--editor" }, null, true)]
    [InlineData(new[] { "--stage", "3", "--editor" }, null, true)]
    [InlineData(new[] { "--EDITOR" }, null, false)]
    [InlineData(new[] { "editor" }, null, false)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new string[0], "yes", false)]
    public void TheEditorSwitchIsOffUnlessAskedFor(string[] args, string? variable, bool on)
    {
        // The lookup answers null for other names, so asking for a wrong variable would fail the
        // case with 1.
        var editor = EditorSwitch.FromCommandLine(args, name => name == EditorSwitch.EnvironmentVariable ? variable : null);
        Assert.Equal(on, editor.IsOn);
    }
}
