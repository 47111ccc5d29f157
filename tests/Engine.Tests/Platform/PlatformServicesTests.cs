/*
 * Checks the desktop bundle of platform services against real files, and the fake bundle against
 * its own records. The desktop test points the data folder at a temporary one through an
 * environment variable, uses the preferences, web cache and log, disposes the bundle and then
 * reads the files back. The fake test calls through the services and reads from the device and web
 * fakes what was asked of them. The variable and the log are process-wide, so the class runs in
 * the process state collection.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;

namespace Engine.Tests.Platform;

[Collection(ProcessStateCollection.Name)]
public sealed class PlatformServicesTests
{
    [Fact]
    public void TheDesktopServicesKeepTheirFilesInTheOverriddenDataFolder()
    {
        using var temp = new TempDirectory("desktop");
        var previous = Environment.GetEnvironmentVariable(UserDataFolder.OverrideVariable);
        // Must be set before CreateDesktop, which settles the data folder.
        Environment.SetEnvironmentVariable(UserDataFolder.OverrideVariable, temp.Path);
        try
        {
            using (var services = PlatformServices.CreateDesktop(["--editor"]))
            {
                Assert.Equal(temp.Path, services.DataFolder.Path);
                Assert.True(services.Editor.IsOn);
                Assert.Equal(96f, services.Device.Dpi);
                services.Preferences.SetInt("StageIndex", 7);
                Assert.True(services.WebCache.WriteText("ad.json", "{}"));
                Log.Warning("platform test line");
            }
            // Dispose must have taken the file sink out of the log by now, so this line may not
            // reach the file.
            Log.Warning("after dispose");

            // A second store reads the file from disk. The test never saves by hand, so the value
            // must have been written by the time the bundle was disposed.
            Assert.Equal(7, new FilePreferenceStore(Path.Combine(temp.Path, FilePreferenceStore.DefaultFileName)).GetInt("StageIndex"));
            Assert.True(File.Exists(Path.Combine(temp.Path, PlatformServices.WebCacheFolderName, "ad.json")));
            var log = File.ReadAllText(Path.Combine(temp.Path, FileLogSink.DefaultFileName));
            Assert.Contains("[Warning] platform test line", log);
            Assert.DoesNotContain("after dispose", log);
        }
        finally
        {
            // Setting a null value deletes the variable, which is right when it was not set
            // before.
            Environment.SetEnvironmentVariable(UserDataFolder.OverrideVariable, previous);
        }
    }

    [Fact]
    public async Task TheFakeBundleRecordsWhatTheGameAsked()
    {
        using var fake = new FakePlatform();
        var services = fake.Services;
        fake.Device.InstalledPackages.Add("com.studio.other");
        fake.Web.Respond("https://example.com/ads.txt", "ads");
        // Hold leaves the request pending until the test sets its result, so the unfinished state
        // can be observed.
        var held = fake.Web.Hold("https://example.com/slow.png");

        services.Device.Vibrate(40);
        Assert.True(services.Device.IsPackageInstalled("com.studio.other"));
        Assert.Equal("ads", (await services.Web.GetTextAsync("https://example.com/ads.txt")).Value);
        Assert.False((await services.Web.GetBytesAsync("https://example.com/none")).Success);
        Assert.False((await services.Web.GetBytesAsync("file:///etc/passwd")).Success);
        var pending = services.Web.GetBytesAsync("https://example.com/slow.png");
        Assert.False(pending.IsCompleted);
        held.SetResult(WebResult<byte[]>.Ok([7]));
        Assert.Equal(new byte[] { 7 }, (await pending).Value);

        Assert.Equal(new long[] { 40 }, fake.Device.Vibrations);
        // Four requests were made but three are listed: the file address is refused before it is
        // recorded, while the unanswered one is recorded and fails.
        Assert.Equal(new[] { "https://example.com/ads.txt", "https://example.com/none", "https://example.com/slow.png" }, fake.Web.Requests);
        // The fake names a data folder, but none of these calls creates it.
        Assert.False(Directory.Exists(services.DataFolder.Path));
    }
}
