/*
 * Starts programs through the real ProcessLauncher to check that an argument arrives unchanged and
 * that a missing program throws from Start.
 */
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public class ProcessLauncherTests
{
    [SkippableFact]
    public void ArgumentsReachTheProgramAsTheyAreWithNoShellInBetween()
    {
        Skip.If(OperatingSystem.IsWindows(), "the test starts the Unix touch command");
        using var temp = new TempDirectory("launch");
        // A shell would split this name at the spaces and run the touch commands in it, leaving a
        // file called injected.
        var literal = temp.File("a $(touch injected) ; touch injected 'q'");

        new ProcessLauncher().Start("touch", [literal]);

        // Start does not wait for touch to finish, so the file is polled for up to 20 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists(literal) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.True(File.Exists(literal));
        Assert.False(File.Exists(temp.File("injected")));
        Assert.False(File.Exists("injected"));
    }

    [Fact]
    public void AMissingProgramThrowsForTheOpenerToReport() =>
        Assert.ThrowsAny<Exception>(() => { _ = new ProcessLauncher().Start("no-such-program-" + Guid.NewGuid().ToString("N"), []); });
}
