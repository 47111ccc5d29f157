namespace Game.Core.Views;

/// <summary>Where a slide view stands: not slid in yet, slid or sliding in, sliding out.</summary>
public enum SlideState
{
    NOTHING = 0,
    IN = 1,
    OUT = 2,
    END = 3,
}
