namespace Game.Core.Pointers;

/// <summary>Slot of a touch record: the finger id, or the mouse button (0 left, 1 right, 2 middle).</summary>
public enum TouchSlot
{
    FIRST = 0,
    RESERVE = 1,
    WHEEL = 2,
    _3 = 3,
    _4 = 4,
    _5 = 5,
    _6 = 6,
    _7 = 7,
    _8 = 8,
    _9 = 9,
    END = 10,
}
