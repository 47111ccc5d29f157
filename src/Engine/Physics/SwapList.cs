namespace Engine.Physics;

/// <summary>Removal from the physics systems' component lists, where each item keeps its own index.</summary>
internal static class SwapList
{
    /// <summary>
    /// Removes the item at <paramref name="index"/> by moving the last item into its place (order is not kept);
    /// returns the item that moved there, or null when the last one was removed.
    /// </summary>
    public static T? RemoveAt<T>(List<T> list, int index) where T : class
    {
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        return index == last ? null : moved;
    }
}
