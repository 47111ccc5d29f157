using Engine.Core;
using Game.Core.Progress;
using Game.Screens.Toolbox;
using Game.Toolkit.Canvases;

namespace Game.Screens.Views;

/// <summary>The play object's two canvases, and named layout resources copied under a canvas: every view opens here.</summary>
public static class ViewUtility
{
    /// <summary>The main interface canvas of the play object; null without a play object.</summary>
    public static CanvasBehaviour? UICanvas()
    {
        var play = PlayBehaviourBase.This;
        return EngineObject.Alive(play) && EngineObject.Alive(play!.uiCanvas) ? play.uiCanvas : null;
    }

    /// <summary>The foreground canvas of the play object; null without a play object.</summary>
    public static CanvasBehaviour? ForeCanvas()
    {
        var play = PlayBehaviourBase.This;
        return EngineObject.Alive(play) && EngineObject.Alive(play!.foreCanvas) ? play.foreCanvas : null;
    }

    /// <summary>Copies the resource under the main interface canvas.</summary>
    public static Transform? Instantiate(string? name) => Instantiate(name, UICanvas());

    /// <summary>Copies the resource under <paramref name="canvas"/> (the main interface canvas when null); null
    /// for an empty name, without any canvas, or when the name is no object template.</summary>
    public static Transform? Instantiate(string? name, CanvasBehaviour? canvas)
    {
        if (!Utility.IsText(name)) return null;
        if (!EngineObject.Alive(canvas)) canvas = UICanvas();
        if (canvas is null) return null;
        return Instantiate(name, canvas.Transform);
    }

    /// <summary>Copies the resource under <paramref name="parent"/>; null for an empty name or without a parent.</summary>
    public static Transform? Instantiate(string? name, Transform? parent)
    {
        if (!Utility.IsText(name) || !EngineObject.Alive(parent)) return null;
        return Utility.Instantiate(parent, name);
    }
}
