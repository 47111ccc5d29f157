using System.Numerics;

namespace Game.Core.Pointers;

/// <summary>Which handler holds a pointer, and where the pointer was last reported to the handlers.</summary>
public class tagPointer
{
    /// <summary>The handler that has taken the pointer; null while it is free.</summary>
    public object? owner;

    /// <summary>Screen position (pixels) last passed to the handlers.</summary>
    public Vector2 lastPosition;

    public virtual void Free() => owner = null;

    /// <summary>Gives the pointer to <paramref name="newOwner"/> at <paramref name="position"/>; a null owner changes nothing.</summary>
    public void Take(object? newOwner, Vector2 position)
    {
        if (newOwner is null) return;
        owner = newOwner;
        lastPosition = position;
    }

    public bool IsOwner(object? obj) => obj is not null && ReferenceEquals(obj, owner);

    /// <summary>A record is never locked against being taken.</summary>
    public bool IsLocked() => false;
}
