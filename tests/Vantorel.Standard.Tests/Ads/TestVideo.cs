using System.Diagnostics;
using Engine.Video;

namespace Vantorel.Standard.Tests.Ads;

/// <summary>Small videos made with the system's ffmpeg for the tests; the test skips where ffmpeg is missing.</summary>
public static class TestVideo
{
    public static void RequireFfmpeg() =>
        Skip.IfNot(FfmpegTools.Available, "ffmpeg is not installed (apt-get install ffmpeg); videos cannot be made or decoded");

    /// <summary>A one-second video of one colour ("red", "0x20C040", ...), 64 x 36 pixels at 10 frames a second.</summary>
    public static byte[] Solid(string colour)
    {
        RequireFfmpeg();
        var path = Path.Combine(Path.GetTempPath(), $"test-video-{Guid.NewGuid():N}.mp4");
        try
        {
            var start = new ProcessStartInfo("ffmpeg")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "-v", "error", "-f", "lavfi", "-i", $"color=c={colour}:s=64x36:r=10:d=1",
                         "-c:v", "mpeg4", "-q:v", "2", "-pix_fmt", "yuv420p", "-y", path })
                start.ArgumentList.Add(arg);
            using var ffmpeg = Process.Start(start)!;
            var errors = ffmpeg.StandardError.ReadToEndAsync();
            Assert.True(ffmpeg.WaitForExit(30_000), "ffmpeg should make the test video");
            Assert.True(ffmpeg.ExitCode == 0, "ffmpeg failed: " + errors.Result);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
