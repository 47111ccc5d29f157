/*
 * Counts the sounds a result view plays, first on opening and then on a tap of its button, through
 * a recording audio device handed to the host when it is built.
 */
using Engine.Core;
using Engine.Testing.UI;
using Game.Core.Scenes;
using Game.Core.Sound;
using Game.Core.Views;
using Game.Screens.StageViews;
using Game.Tests.Fixtures;

namespace Game.Tests.Screens;

public class ViewSoundTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly GameTestHost _host;

    public ViewSoundTests() => _host = new GameTestHost(configure: o => o.Audio = _audio);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultViewPlaysItsJingleWhenItOpensAndItsButtonClicks(bool clear)
    {
        ChangerStage.Start(_host);
        SceneManager.LoadScene((int)SceneIndex.Main, LoadSceneMode.Additive);
        _host.RunFrames(3);
        // Guards the final count: without a button sound, the tap could push the button and still
        // add nothing to Played.
        Assert.NotNull(SoundController.Button);

        if (clear) ViewClear.ON(0f);
        else ViewFailed.ON(0f);
        _host.RunFrames(2);
        Assert.Single(_audio.Played);

        ViewBehaviour view = clear ? ViewClear.Get()! : ViewFailed.Get()!;
        var button = clear ? view.GetComponentInChildren<ButtonNextStage>()!.Transform! : view.GetComponentInChildren<ButtonRestart>()!.Transform!;
        _host.Input.Tap(button);
        _host.RunFrames(3);
        // Played keeps growing, so the 2 is one opening sound plus one click.
        Assert.Equal(2, _audio.Played.Count);
    }
}
