using Engine.Platform;
using Engine.Preferences;

namespace Engine.Testing;

/// <summary>
/// Platform services made of fakes: memory preferences, recorded device, opener and web calls, a fixed clock,
/// and a data folder under the temporary folder that is only created when something writes to it.
/// </summary>
public sealed class FakePlatform : IDisposable
{
    public FakePlatform(bool editor = false)
    {
        DataFolder = new UserDataFolder(Path.Combine(Path.GetTempPath(), $"engine-test-data-{Guid.NewGuid():N}"));
        Services = new PlatformServices(Device, UrlOpener, Web,
            new WebCache(DataFolder.SubFolder(PlatformServices.WebCacheFolderName)), Clock,
            new EditorSwitch(editor), DataFolder, Preferences);
    }

    public FakeDeviceInfo Device { get; } = new();
    public RecordingUrlOpener UrlOpener { get; } = new();
    public FakeWebClient Web { get; } = new();
    public FakeLocalClock Clock { get; } = new();
    public MemoryPreferenceStore Preferences { get; } = new();
    public UserDataFolder DataFolder { get; }
    public PlatformServices Services { get; }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(DataFolder.Path)) Directory.Delete(DataFolder.Path, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
