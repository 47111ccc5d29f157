using System.Globalization;
using Engine.Diagnostics;
using Engine.Raylib;

namespace Game.Desktop;

public static class Program
{
    /// <summary>
    /// Opens the game window. Options: --frames N stops after N frames; --screenshot FILE writes the last frame
    /// as PNG (with --frames, for checks under a virtual display).
    /// </summary>
    public static int Main(string[] args)
    {
        Log.AddSink(new TextWriterLogSink(Console.Out));
        var frames = 0;
        string? screenshot = null;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) frames = n;
            if (args[i] == "--screenshot") screenshot = args[i + 1];
        }
        return DesktopRunner.Run("Line Drop", host =>
        {
            var button = DemoScene.Build();
            button.onClick.AddListener(() => Log.Info("Play pressed."));
        }, frames: frames, screenshotPath: screenshot);
    }
}
