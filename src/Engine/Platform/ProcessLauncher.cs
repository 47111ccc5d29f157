/*
 * Starts a program without a shell and hands back a task that a private async method completes
 * with the program's exit code.
 */
using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Starts programs directly: each argument is passed on as it is, no shell reads them.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    public Task<int> Start(string fileName, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(fileName)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{fileName} did not start");
        return ExitCodeOf(process);
    }

    private static async Task<int> ExitCodeOf(Process process)
    {
        // The handle stays open until the exit code has been read; disposing it earlier, say in
        // Start, would make ExitCode throw.
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode;
        }
    }
}
