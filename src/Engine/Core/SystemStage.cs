/*
 * Names stages of a frame, declared from its start to its end.
 */
namespace Engine.Core;

internal enum SystemStage
{
    FrameStart,
    FixedStep,
    LateFrame,
    Render,
    EndOfFrame,
}
