using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active children of its element in a grid of equal cells, row by row from the top-left corner,
/// each child anchored to the container's top-left and sized to the cell. Applied with every canvas layout.
/// </summary>
public class GridLayoutGroup : Behaviour
{
    private static readonly List<GridLayoutGroup> Scratch = new();
    private static readonly List<IGridCellModifier> Modifiers = new();

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }

    /// <summary>Padding: left, right, top, bottom in canvas units.</summary>
    public Vector4 padding { get; set; }

    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;
    public int constraintCount { get; set; } = 2;

    /// <summary>Number of columns for the current children and container size.</summary>
    public int ColumnCount(int children)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, constraintCount);
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (children + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
            default:
                var width = ((RectTransform)transform).rect.width - padding.X - padding.Y;
                return Math.Max(1, (int)((width + spacing.X) / MathF.Max(1e-3f, cellSize.X + spacing.X)));
        }
    }

    /// <summary>Lays out the children now.</summary>
    public void SetLayout()
    {
        if (transform is not RectTransform container) return;
        var active = 0;
        for (var i = 0; i < container.childCount; i++)
            if (container.GetChild(i).gameObject.activeSelf) active++;
        var columns = ColumnCount(active);
        var index = 0;
        for (var i = 0; i < container.childCount; i++)
        {
            if (container.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf) continue;
            var topLeft = RectLayout.GridCellTopLeft(index++, columns, cellSize, spacing, new Vector2(padding.X, padding.Z));
            child.anchorMin = new Vector2(0, 1);
            child.anchorMax = new Vector2(0, 1);
            child.sizeDelta = cellSize;
            var pivot = child.pivot;
            child.anchoredPosition = new Vector2(topLeft.X + cellSize.X * pivot.X, -topLeft.Y - cellSize.Y * (1f - pivot.Y));
        }
        GetComponents(Modifiers);
        foreach (var m in Modifiers)
            if (m is not Behaviour b || b.isActiveAndEnabled) m.ModifyCells(this);
        Modifiers.Clear();
    }

    /// <summary>Lays out every enabled grid in the hierarchy under <paramref name="root"/>.</summary>
    internal static void ApplyAll(Transform root)
    {
        root.GetComponentsInChildren(false, Scratch);
        for (var i = 0; i < Scratch.Count; i++)
            if (Scratch[i].isActiveAndEnabled) Scratch[i].SetLayout();
        Scratch.Clear();
    }
}
