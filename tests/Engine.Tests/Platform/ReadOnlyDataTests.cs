/*
 * Checks that ReadOnlyData reads files by logical name below one folder, and that a missing file
 * or a refused name comes back as a failed result, not an exception.
 */
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public class ReadOnlyDataTests
{
    [Fact]
    public async Task AShippedFileIsReadAsTextAndAMissingOneAnswers404()
    {
        using var folder = new TempDirectory();
        Directory.CreateDirectory(folder.File("sub"));
        // The first three bytes are the UTF-8 byte order mark; it must be dropped, leaving just
        // the two letters.
        File.WriteAllBytes(folder.File("sub/a.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        var data = new ReadOnlyData(folder.Path);

        var found = await data.ReadTextAsync("sub/a.txt");
        var missing = await data.ReadTextAsync("b.txt");

        Assert.Equal((true, "hi"), (found.Success, found.Value));
        Assert.Equal((false, 404), (missing.Success, missing.StatusCode));
    }

    /// <summary>
    /// Parent steps, rooted paths, backslashes and drive prefixes are refused, even on systems
    /// where the last two are ordinary file name characters.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("sub/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("sub\\a.txt")]
    [InlineData("C:secret.txt")]
    [InlineData("")]
    [InlineData(null)]
    public async Task NamesThatAreNotLogicalAreRefusedWithoutTouchingTheDisk(string? name)
    {
        using var folder = new TempDirectory();
        File.WriteAllText(folder.File("secret.txt"), "x");
        // The folder inner does not exist and secret.txt lies right above it, so the first name
        // would point at a real file if it were followed.
        var result = await new ReadOnlyData(folder.File("inner")).ReadTextAsync(name);

        Assert.False(result.Success);
        Assert.StartsWith("refused", result.Error);
    }

    [Fact]
    public void TheGameReadsTheFolderBesideTheProgram() =>
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), ReadOnlyData.BesideProgram().Folder);
}
