namespace Engine.UI;

/// <summary>Draw order of canvases of one pass: sorting order, then the order they were enabled.</summary>
internal sealed class CanvasOrder : IComparer<Canvas>
{
    public static readonly CanvasOrder Instance = new();

    public int Compare(Canvas? a, Canvas? b)
    {
        if (a!.sortingOrder != b!.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        return a.sequence.CompareTo(b.sequence);
    }
}
