/*
 * Names the conditions a wait can have; the default value is NextFrame.
 */
namespace Engine.Core;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    FixedStep,
    EndOfFrame,
    Operation,
    Routine,
}
