using Engine.Platform;
using Game.Content.Scenes;
using Game.Core.Progress;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Toolkit.Canvases;

namespace Game.Tests.Fixtures;

/// <summary>The application object with its play object and the two interface canvases, as after start-up, without
/// the scenes: enough for scene changes.</summary>
public static class ChangerStage
{
    public static ApplicationBehaviour Start(GameTestHost host, bool canvases = true)
    {
        GameSetup.Register(EditorSwitch.Off);
        var app = host.StartApplication();
        if (!canvases) return app;
        var play = PlayBehaviourBase.This!;
        play.uiCanvas = UIBuilder.GameCanvas("UICanvas", CanvasDepth.UI);
        play.foreCanvas = UIBuilder.GameCanvas("ForeCanvas", CanvasDepth.FORE);
        return app;
    }

    public static CanvasBehaviour Fore => PlayBehaviourBase.This!.foreCanvas!;
}
