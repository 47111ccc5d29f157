using Engine.Core;
using Game.Core.Progress;

namespace Game.Toolkit.Canvases;

/// <summary>The size of the play scene's interface canvas in canvas units; 0 without a play object or canvas.</summary>
public static class CanvasSize
{
    public static float Width()
    {
        var canvas = UiCanvas();
        return canvas is null ? 0f : canvas.Width();
    }

    public static float Height()
    {
        var canvas = UiCanvas();
        return canvas is null ? 0f : canvas.Height();
    }

    private static CanvasBehaviour? UiCanvas()
    {
        var play = PlayBehaviourBase.This;
        if (!EngineObject.Alive(play)) return null;
        return EngineObject.Alive(play!.uiCanvas) ? play.uiCanvas : null;
    }
}
