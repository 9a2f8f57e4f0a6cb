namespace Quorel;

/// <summary>Where a banner is docked. The network managers tell only <see cref="Top"/> from the rest, which they treat as bottom.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
