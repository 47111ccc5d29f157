namespace Engine.UI;

/// <summary>How a grid layout decides its column count.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the container's width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
