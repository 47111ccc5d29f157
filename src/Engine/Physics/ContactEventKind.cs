/*
 * Together with the trigger flag, picks which callback an event reaches.
 */
namespace Engine.Physics;

internal enum ContactEventKind : byte
{
    Enter,
    Stay,
    Exit,
}
