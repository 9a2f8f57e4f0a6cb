namespace Engine.UI;

/// <summary>What fixes the number of columns or rows of a grid layout; flexible fits as many as the width allows.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
