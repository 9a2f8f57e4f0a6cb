namespace Engine.UI;

/// <summary>What text does below its rectangle: lines that do not fit are dropped, or drawn anyway.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
