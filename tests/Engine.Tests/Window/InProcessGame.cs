using Engine.Core;
using Engine.Platform;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Testing;
using Game.Content.Scenes;
using Game.Core.Pointers;
using Game.Core.Scenes;
using Game.Gameplay.Stage;

namespace Engine.Tests.Window;

/// <summary>
/// The game in this process in a real window, on a manual clock of 1/60 s per frame with scripted input, started
/// from the start-up scene. <see cref="Capture"/> runs one frame and keeps the pixels it drew (rows from the bottom).
/// Disposing closes the window and resets the statics.
/// </summary>
internal sealed class InProcessGame : IDisposable
{
    private readonly RaylibPlatform _platform;
    private Color32[]? _shot;
    private bool _capture;
    private string? _png;

    public InProcessGame(string title)
    {
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
        var platform = RaylibPlatform.Open(title, out var error);
        Assert.True(platform is not null, error);
        _platform = platform;
        var options = platform.CreateOptions();
        options.Clock = new ManualClock();
        options.Input = Input;
        Host = new GameHost(options);
        GameSetup.Register(EditorSwitch.Off);
        SceneManager.LoadScene((int)SceneIndex.Startup);
        platform.Renderer.BeforePresent = r =>
        {
            if (!_capture) return;
            _shot = r.ReadScreenPixels(out var w, out var h);
            (Width, Height) = (w, h);
            if (_png is not null) r.SaveScreenPng(_png);
            _capture = false;
        };
    }

    public GameHost Host { get; }

    /// <summary>What the host draws through (frames left as they were, or drawn again in part).</summary>
    public ChangedFramePresenter Presenter => _platform.Presenter;

    public ScriptedInput Input { get; } = new();

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Runs frames until the first stage has loaded and input is on again.</summary>
    public void RunToFirstStage()
    {
        for (var i = 0; i < 600 && (StageBehaviourBase.Get() is null || !Settled()); i++) Host.RunFrame();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame();
    }

    /// <summary>Runs one frame and answers what it drew; saved as a PNG when <paramref name="png"/> names a file.</summary>
    public Color32[] Capture(string? png = null)
    {
        _capture = true;
        _png = png;
        Host.RunFrame();
        Assert.NotNull(_shot);
        return _shot;
    }

    /// <summary>Draws the frame last run again, whole, without running the game on, and answers its pixels.</summary>
    public Color32[] CaptureWhole()
    {
        var render = Host.GetSystem<RenderSystem>()!;
        Presenter.RedrawWhole();
        _capture = true;
        _png = null;
        render.OnFrameStart();
        render.OnRender();
        render.OnEndOfFrame();
        Assert.NotNull(_shot);
        return _shot;
    }

    public static bool Settled() => InputSwitch.isInputOn && SceneChanger.Current is null
        && EngineObject.FindObjectOfType<SceneChangerBehaviour>() is null;

    public void Dispose()
    {
        Host.Dispose();
        _platform.Dispose();
        GameHost.ResetStaticState();
        Game.GameStatics.Reset();
    }
}
