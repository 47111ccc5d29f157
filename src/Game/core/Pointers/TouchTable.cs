using Engine.UI;

namespace Game.Core.Pointers;

/// <summary>The ten touch records, one per finger id or mouse button; made by the input pump's creation step.</summary>
public static class TouchTable
{
    public const int Count = 10;

    /// <summary>Null until an input pump exists; each pump creation replaces the records.</summary>
    public static tagTouch[]? touches;

    /// <summary>The record of a finger id or mouse button; null outside 0 to 9 or before the table exists.</summary>
    public static tagTouch? Find(int index)
    {
        var table = touches;
        if (table is null || index < 0 || index >= table.Length) return null;
        return table[index];
    }

    /// <summary>The record of an interface pointer event: by its pointer id for a finger, by its button for the mouse
    /// (negative pointer id); null without an event.</summary>
    public static tagTouch? Find(PointerEventData? eventData)
    {
        if (eventData is null) return null;
        return Find(eventData.pointerId >= 0 ? eventData.pointerId : (int)eventData.button);
    }

    internal static void Create()
    {
        var table = new tagTouch[Count];
        for (var i = 0; i < Count; i++) table[i] = new tagTouch { nSlot = (TouchSlot)i };
        touches = table;
    }

    internal static void ResetStatics() => touches = null;
}
