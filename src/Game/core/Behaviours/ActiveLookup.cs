using Engine.Core;

namespace Game.Core.Behaviours;

/// <summary>
/// Finds components on an object or below it that count as active by their own switches. While an object is being
/// woken its children are not marked active in the hierarchy yet, so the engine's active-only lookup would miss
/// them in a creation step; this walks the <c>activeSelf</c> switches instead.
/// </summary>
internal static class ActiveLookup
{
    /// <summary>The first component of type T on <paramref name="root"/> or below it (own object first, then children
    /// depth first), skipping objects switched off themselves.</summary>
    public static T? InChildren<T>(GameObject root) where T : class
    {
        if (!root.activeSelf) return null;
        var own = root.GetComponent<T>();
        if (own is not null) return own;
        var t = root.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = InChildren<T>(t.GetChild(i).gameObject);
            if (found is not null) return found;
        }
        return null;
    }
}
