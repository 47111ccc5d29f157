/*
 * Extends FrameTime without new members; the protected constructor limits instantiation to
 * subclasses.
 */
namespace Game.Core;

public class GameFrameTime : FrameTime
{
    protected GameFrameTime() { }
}
