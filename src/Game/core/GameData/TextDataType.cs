namespace Quorel;

/// <summary>What a <see cref="TextData"/> label shows.</summary>
public enum TextDataType
{
    Coin = 0,
    Diamond = 1,
    Level = 2,
}
