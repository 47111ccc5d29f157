using Engine.Platform;
using Engine.Preferences;
using Engine.Testing;
using Game.Content.Sounds;
using Game.Core.Progress;

namespace Engine.Tests.Window;

/// <summary>
/// The built game in its own process with ALSA's null device as the default sound output, so the audio device opens
/// on a machine without a sound card: the stage's background loop plays, and after a restart with "NotBgsound" stored
/// it stays silent.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowBackgroundSoundTests
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan LineBound = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan LoopPass = TimeSpan.FromSeconds(11);

    private static readonly string Playing = $"Background sound '{GameSounds.Background[(GameSounds.Background.LastIndexOf('/') + 1)..]}' playing";

    [SkippableFact]
    public void The_stage_plays_the_background_loop_on_the_audio_device_and_a_restart_with_the_option_off_keeps_it_silent()
    {
        VirtualDisplay.Require();
        using var data = new TempDirectory("bgsound-data");
        using var home = new TempDirectory("bgsound-home");
        File.WriteAllText(home.File(".asoundrc"), "pcm.!default { type null }\n");

        using (var game = StartGame(data.Path, home.Path))
        {
            Assert.True(game.WaitForLine(Playing, LineBound, "Background sound off"), "no background loop started:\n" + game.Output);
            Skip.If(game.Saw("no audio device is available"), "the audio device did not open, even on ALSA's null device");
            Assert.True(game.Saw(Playing + " (audio device: playing)"), "the audio device does not report the loop playing:\n" + game.Output);
            // Past the loop's length: the stream runs on over its seam.
            Thread.Sleep(LoopPass);
            Assert.False(game.HasExited, "the game ended while the loop played:\n" + game.Output);
        }

        var prefs = FilePreferenceStore.InFolder(new UserDataFolder(data.Path));
        prefs.SetInt(OptionKeys.NotBgsound, 1);
        prefs.Save();

        using (var again = StartGame(data.Path, home.Path))
        {
            Assert.True(again.WaitForLine("Background sound off", LineBound, Playing), "the loop played with \"NotBgsound\" set:\n" + again.Output);
            Assert.False(again.Saw(Playing));
        }
    }

    private static GameProcess StartGame(string dataFolder, string home)
    {
        for (var attempt = 1; ; attempt++)
        {
            var game = GameProcess.Start(dataFolder, home);
            if (game.WaitForLine("Scene loaded: Stage 1 ", StartBound) || attempt == 5 || !game.Saw("Failed to open display"))
            {
                Assert.True(game.Saw("Scene loaded: Stage 1 "), "stage 1 did not load:\n" + game.Output);
                return game;
            }
            game.Dispose();
            Thread.Sleep(1000);
        }
    }
}
