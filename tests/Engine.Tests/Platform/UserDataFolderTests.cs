/*
 * Checks where per-user data goes on each desktop system and that the folder appears on disk only
 * after Create. The resolving theory passes a fake environment and fake special folders into
 * UserDataFolder.Resolve, so its results don't depend on the user running the tests; the creation
 * test uses a real temporary directory.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class UserDataFolderTests
{
    [Theory]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=/data/xdg", "/data/xdg/LineDrop")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=relative/ignored", "/home/pat/.local/share/LineDrop")]
    [InlineData(DesktopOs.Linux, "", "/home/pat/.local/share/LineDrop")]
    [InlineData(DesktopOs.MacOS, "XDG_DATA_HOME=/data/xdg", "/home/pat/Library/Application Support/LineDrop")]
    [InlineData(DesktopOs.Windows, "", "/roaming/LineDrop")]
    [InlineData(DesktopOs.Linux, "GAME_DATA_DIR=/tmp/ci-data;XDG_DATA_HOME=/data/xdg", "/tmp/ci-data")]
    [InlineData(DesktopOs.Windows, "GAME_DATA_DIR=/tmp/ci-data", "/tmp/ci-data")]
    [InlineData(DesktopOs.Linux, "GAME_DATA_DIR= ", "/home/pat/.local/share/LineDrop")]
    public void ResolvesThePerUserFolderOrTheOverride(DesktopOs os, string environment, string expected)
    {
        // "A=1;B=2" becomes a lookup with two entries, and an empty string gives none. In the last
        // row the value after "=" is a single space, and the override must then count as unset.
        var env = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(p => p[0], p => p[1]);
        string Folder(Environment.SpecialFolder f) => f switch
        {
            Environment.SpecialFolder.UserProfile => "/home/pat",
            Environment.SpecialFolder.ApplicationData => "/roaming",
            _ => "",
        };

        var path = UserDataFolder.Resolve("LineDrop", os, name => env.GetValueOrDefault(name), Folder);

        // GetFullPath puts the expected path into the running system's form, such as a drive
        // letter on Windows, so the rows hold on each host.
        Assert.Equal(Path.GetFullPath(expected), path);
    }

    [Fact]
    public void IsCreatedOnDemand()
    {
        using var temp = new Engine.Testing.TempDirectory();
        var folder = new UserDataFolder(Path.Combine(temp.Path, "a", "b"));
        Assert.False(Directory.Exists(folder.Path));

        Assert.Equal(folder.Path, folder.Create());
        Assert.True(Directory.Exists(folder.Path));
    }
}
