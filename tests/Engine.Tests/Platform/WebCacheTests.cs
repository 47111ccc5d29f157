/*
 * Tests the rule for cache file names and the disk cache that applies it. The name theories call
 * CacheFileNames directly; the cache tests write through WebCache into a temporary directory and
 * read back, list the folder or look at the captured warnings. xUnit builds a new instance per
 * test, so each one starts with its own directory and log.
 */
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

[Collection(ProcessStateCollection.Name)]
public sealed class WebCacheTests : IDisposable
{
    private readonly TempDirectory _dir = new("cache");
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData("house_ad.json")]
    [InlineData("video-01.mp4")]
    [InlineData(".hidden")]
    [InlineData("a.b.c")]
    [InlineData("이미지.png")]
    [InlineData("console.log")]
    public void PlainFileNamesAreValid(string name) => Assert.True(CacheFileNames.IsValid(name, out _));

    /// <summary>
    /// Each row pairs a name with a fragment its reason must contain. "../prefs.json" breaks two
    /// rules and has to be reported for its separator. Device names are refused in either case and
    /// with an extension, as "NUL.txt" shows, while "console.log" above stays valid because only
    /// the part before the dot counts.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("  ", "empty")]
    [InlineData("../prefs.json", "separator")]
    [InlineData("..", "\"..\"")]
    [InlineData(".", "\"..\"")]
    [InlineData("x..y", "\"..\"")]
    [InlineData("sub/file.png", "separator")]
    [InlineData("sub\\file.png", "separator")]
    [InlineData("/etc/passwd", "separator")]
    [InlineData("C:evil.exe", "\":\"")]
    [InlineData("file.png:stream", "\":\"")]
    [InlineData("bad\0name", "character")]
    [InlineData("tab\tname", "character")]
    [InlineData("trailing.", "ends in")]
    [InlineData("trailing ", "ends in")]
    [InlineData("con", "reserved")]
    [InlineData("NUL.txt", "reserved")]
    [InlineData("com1.png", "reserved")]
    public void NamesThatAreNotAPlainFileNameAreRefused(string? name, string reasonPart)
    {
        Assert.False(CacheFileNames.IsValid(name, out var reason));
        Assert.Contains(reasonPart, reason);
    }

    [Fact]
    public void OverlongNamesAreRefused() =>
        Assert.False(CacheFileNames.IsValid(new string('a', CacheFileNames.MaxLength + 1), out _));

    [Fact]
    public void WritesReplaceTheFileAndLeaveNoTemporaryFile()
    {
        var cache = new WebCache(Path.Combine(_dir.Path, "cache"));

        Assert.True(cache.Write("ad.png", [1, 2, 3]));
        // Overwrites the three bytes written just before. The text starts with a byte order mark,
        // which must be gone when it is read back as "new".
        Assert.True(cache.WriteText("ad.png", "\uFEFFnew"));
        Assert.True(cache.WriteText("data.txt", "24.01.15\tx"));

        Assert.True(cache.TryReadText("ad.png", out var text));
        Assert.Equal("new", text);
        Assert.True(cache.TryReadText("data.txt", out var data));
        Assert.Equal("24.01.15\tx", data);
        // Comparing the complete listing, not just looking for the two files, is what would expose
        // a leftover temporary file.
        Assert.Equal(new[] { "ad.png", "data.txt" },
            Directory.GetFiles(cache.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.False(cache.Exists("missing.png"));
        Assert.False(cache.TryReadBytes("missing.png", out _));
    }

    [Fact]
    public void ARefusedNameWritesNothingAnywhere()
    {
        var cache = new WebCache(Path.Combine(_dir.Path, "cache"));

        Assert.False(cache.Write("../escaped.txt", [1]));
        Assert.False(cache.Exists("../escaped.txt"));

        // "../escaped.txt" would land directly in this directory. Empty also means that the
        // refused write did not even create the cache folder.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
        Assert.Contains(_log.Warnings, w => w.Contains("../escaped.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedWriteAnswersFalse()
    {
        // A file where the cache folder should be makes creating the folder fail whatever rights
        // the test runs with.
        File.WriteAllText(_dir.File("blocker"), "");
        var cache = new WebCache(Path.Combine(_dir.Path, "blocker"));

        Assert.False(cache.Write("ad.png", [1]));
        Assert.Contains(_log.Warnings, w => w.Contains("could not write", StringComparison.Ordinal));
    }
}
