namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>Where on the screen a banner is docked.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
