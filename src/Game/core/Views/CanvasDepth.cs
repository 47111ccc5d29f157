namespace Game.Core.Views;

/// <summary>Drawing depth of an interface canvas; higher draws on top.</summary>
public enum CanvasDepth
{
    NOTHING = 0,
    BACKGROUND = -10,
    CONTENT_UI = 5,
    UI = 10,
    FORWARD = 15,
    FORE = 20,
    END = 21,
}
