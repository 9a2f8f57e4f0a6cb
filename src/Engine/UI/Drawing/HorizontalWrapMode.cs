namespace Engine.UI;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,

    /// <summary>Each line kept to the width: one too long is cut at a whole character and ends with "…".</summary>
    Ellipsis,
}
