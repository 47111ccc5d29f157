using Engine.Core;
using Game.Core;

namespace Game.Content;

/// <summary>The interface scene ("MainUI", build index 1): the interface canvas (depth 10), where views open, and
/// the fore canvas (depth 20), where the scene changer covers the screen.</summary>
public static class InterfaceScene
{
    public const string UICanvasName = "UICanvas";
    public const string ForeCanvasName = "ForeCanvas";

    public static void Build(Scene scene)
    {
        UIBuilder.GameCanvas(UICanvasName, CanvasDepth.UI);
        UIBuilder.GameCanvas(ForeCanvasName, CanvasDepth.FORE);
    }
}
