namespace Game.Core.Views;

/// <summary>The side a slide view comes in from and leaves to.</summary>
public enum SlideDirection
{
    NOTHING = 0,
    RIGHT = 1,
    LEFT = 2,
    END = 3,
}
