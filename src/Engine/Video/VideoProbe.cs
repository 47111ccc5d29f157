/*
 * Runs ffprobe as a child process on one file and turns its JSON answer into width, height and
 * frame rate. ReadAsync collects both output streams while the process runs and passes standard
 * output to Parse only after exit code 0. Parse throws InvalidDataException when there is no
 * stream or no positive size, but an unreadable rate comes back as 0, so a caller must check it
 * before dividing by it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using FFMpegCore;

namespace Engine.Video;

/// <summary>
/// The size and average frame rate of a file's first video stream, from ffprobe's JSON read as a document (no
/// reflection over types, so the native build reads it the same way).
/// </summary>
internal static class VideoProbe
{
    public static async Task<(int Width, int Height, double FrameRate)> ReadAsync(string path, CancellationToken token)
    {
        var start = new ProcessStartInfo(GlobalFFOptions.GetFFProbeBinaryPath())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The full path, so a file name that starts with '-' is never read as an option.
        foreach (var argument in new[] { "-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height,avg_frame_rate",
                     "-of", "json", Path.GetFullPath(path) })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("ffprobe could not be started");
        try
        {
            // Both reads start before the wait: a child that fills a pipe nobody empties blocks on
            // its next write and would never exit.
            var output = process.StandardOutput.ReadToEndAsync(token);
            var errors = process.StandardError.ReadToEndAsync(token);
            await process.WaitForExitAsync(token).ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                // The first non-empty error line becomes the exception's message; the exit code
                // stands in when ffprobe wrote nothing.
                var first = (await errors.ConfigureAwait(false)).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
                throw new InvalidDataException(first ?? $"ffprobe exited with code {process.ExitCode}");
            }
            return Parse(await output.ConfigureAwait(false));
        }
        finally
        {
            // Still running here when the token cancels the wait; disposing a Process only
            // releases the handle and would leave the child alive.
            if (!process.HasExited) process.Kill();
        }
    }

    /// <summary>Reads ffprobe's answer: {"streams": [{"width": W, "height": H, "avg_frame_rate": "N/D"}]}.</summary>
    internal static (int Width, int Height, double FrameRate) Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (!document.RootElement.TryGetProperty("streams", out var streams) || streams.ValueKind != JsonValueKind.Array ||
            streams.GetArrayLength() == 0)
            throw new InvalidDataException("the file holds no video stream");
        var stream = streams[0];
        if (stream.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file holds no video stream");
        var width = Int(stream, "width");
        var height = Int(stream, "height");
        if (width <= 0 || height <= 0) throw new InvalidDataException("the video stream has no size");
        var rate = stream.TryGetProperty("avg_frame_rate", out var r) && r.ValueKind == JsonValueKind.String ? Rate(r.GetString()!) : 0;
        return (width, height, rate);
    }

    /// <summary>
    /// A missing, non-numeric or out-of-range value becomes 0, which Parse's size check then
    /// rejects.
    /// </summary>
    private static int Int(JsonElement stream, string name) =>
        stream.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : 0;

    // "30000/1001", "25/1" or "0/0".
    private static double Rate(string text)
    {
        // "30000/1001" gives about 29.97, and text without a slash is read as a plain number.
        // "0/0" fails the d > 0 test and gives 0 instead of NaN.
        var slash = text.IndexOf('/');
        if (slash < 0) return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var plain) ? plain : 0;
        return double.TryParse(text.AsSpan(0, slash), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) &&
               double.TryParse(text.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d > 0
            ? n / d
            : 0;
    }
}
