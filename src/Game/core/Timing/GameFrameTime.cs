/*
 * Gives the inherited frame-time caps a second type name.
 */
namespace Game.Core.Timing;

public class GameFrameTime : FrameTime
{
    /// <summary>
    /// Callers read constants without an instance; only subclasses chain here.
    /// </summary>
    protected GameFrameTime() { }
}
