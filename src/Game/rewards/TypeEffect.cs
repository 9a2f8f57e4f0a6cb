namespace Quorel;

/// <summary>How reward icons fly to their counter.</summary>
public enum TypeEffect
{
    /// <summary>Scatter, then a curved flight.</summary>
    Type1 = 0,

    /// <summary>A burst, then an arc that overshoots.</summary>
    Type2 = 1,

    /// <summary>A jump.</summary>
    Type3 = 2,
}
