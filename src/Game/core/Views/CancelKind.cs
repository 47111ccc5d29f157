namespace Game.Core.Views;

/// <summary>What caused a cancel request.</summary>
public enum CancelKind
{
    NOTHING = 0,
    /// <summary>The Escape (back) key was released.</summary>
    ESCAPE = 1,
    /// <summary>The right mouse button was released and no touch handler took it.</summary>
    RBUTTON = 2,
    END = 3,
}
