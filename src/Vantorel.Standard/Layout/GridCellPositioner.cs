using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Vantorel.Standard.Layout;

/// <summary>
/// Shifts the cells of the grid layout on its object vertically, column by column, by
/// <see cref="additionalHeight"/>; after every frame's updates, and after each layout pass of the grid, it
/// overwrites the y the grid gave each child. A
/// grid of one column is left to its layout; a count below 1 or a column without an entry moves nothing and is
/// reported once.
/// </summary>
public class GridCellPositioner : Behaviour, IGridCellModifier
{
    /// <summary>Extra vertical offset per column, indexed by column.</summary>
    public List<float> additionalHeight = new();

    [NonSerialized] private GridLayoutGroup? gridLayoutGroup;
    [NonSerialized] private int constraintCount, childCount, colNum, rowNum;
    [NonSerialized] private float baseHeight;
    [NonSerialized] private Vector2 newPos;
    [NonSerialized] private bool warned;

    protected override void LateUpdate()
    {
        if (GetComponent<GridLayoutGroup>() is { } grid) ModifyCells(grid);
    }

    public void ModifyCells(GridLayoutGroup grid)
    {
        gridLayoutGroup = grid;
        constraintCount = gridLayoutGroup.constraintCount;
        if (constraintCount == 1) return;
        if (constraintCount < 1 || additionalHeight.Count < Math.Min(constraintCount, transform.childCount))
        {
            if (!warned) Log.Warning($"GridCellPositioner on '{name}': {constraintCount} columns and {additionalHeight.Count} extra heights; the cells are left where the grid puts them");
            warned = true;
            return;
        }
        var padTop = gridLayoutGroup.padding.Z;
        var cellHeight = gridLayoutGroup.cellSize.Y;
        var spacing = gridLayoutGroup.spacing.Y;
        childCount = transform.childCount;
        for (var i = 0; i < childCount; i++)
        {
            if (transform.GetChild(i) is not RectTransform child) continue;
            colNum = i % constraintCount;
            rowNum = i / constraintCount;
            baseHeight = padTop - (cellHeight * rowNum + spacing * (rowNum + 1));
            newPos = new Vector2(child.anchoredPosition.X, baseHeight + additionalHeight[colNum]);
            child.anchoredPosition = newPos;
        }
    }
}
