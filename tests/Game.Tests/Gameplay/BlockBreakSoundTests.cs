/*
 * Drops a ball on a breakable block and checks which volumes reach the recording audio, with the
 * sound option on and off. The recorder is passed to the host when it is built, and the option is
 * set before the stage loads.
 */
using System.Numerics;
using Engine.Core;
using Engine.Preferences;
using Game.Content.Stages;
using Game.Core.Progress;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>The crack of a breaking block is a sound effect like any other: it follows the sound option and plays at
/// the sound service's volume.</summary>
public class BlockBreakSoundTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly GameTestHost _host;

    public BlockBreakSoundTests() => _host = new GameTestHost(configure: o => o.Audio = _audio);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With NotSound at 1 nothing may be played at all, not even a sound at volume zero.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.5f })]
    [InlineData(1, new float[0])]
    public void TheBreakPlaysThroughTheSoundOption(int notSound, float[] played)
    {
        PlayerPrefs.SetInt(OptionKeys.NotSound, notSound);
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 1f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)],
            [StageRun.Block(0f, 0f, 1f, 0.2f, breakable: true), StageRun.Block(0f, -3f, 2f, 0.2f)]));
        var block = GameObject.Find("Block1")!;
        // Forgets sounds from loading, so only those from the click onwards count.
        _audio.Played.Clear();
        _host.Input.Click(StageRun.ToScreen(new Vector2(-2.5f, 4.5f)));

        _host.Test.RunUntil(() => !EngineObject.Alive(block), 90, "the ball breaks the block");
        // Ten more frames would reveal a late or repeated crack.
        _host.RunFrames(10);

        Assert.Equal(played, _audio.Played);
    }
}
