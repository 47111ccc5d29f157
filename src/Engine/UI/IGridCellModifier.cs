namespace Engine.UI;

/// <summary>A component on a grid's object that adjusts the cells after each layout pass of the grid.</summary>
public interface IGridCellModifier
{
    void ModifyCells(GridLayoutGroup grid);
}
