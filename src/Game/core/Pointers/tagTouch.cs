using System.Globalization;
using System.Numerics;

namespace Game.Core.Pointers;

/// <summary>
/// The record of one finger or mouse button, reused for every touch of its slot: whether it is down, the raw
/// position of its last event, where the touch began and how far it has travelled (screen pixels).
/// </summary>
public class tagTouch : tagPointer
{
    public TouchSlot nSlot = TouchSlot.END;
    public bool isDown;

    /// <summary>Raw screen position of the last input event of this slot.</summary>
    public Vector2 position;

    /// <summary>Where the current touch began.</summary>
    public Vector2 startPosition;

    /// <summary>Pixels travelled since the touch began (segments starting at the origin are not counted).</summary>
    public float distance;

    public override string ToString() =>
        $"{position.X.ToString(CultureInfo.InvariantCulture)}, {position.Y.ToString(CultureInfo.InvariantCulture)} ({GetType().Name})";
}
