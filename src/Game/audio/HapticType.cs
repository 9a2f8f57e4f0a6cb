namespace Quorel;

/// <summary>How strong a haptic pulse feels; each level is a vibration of its own length.</summary>
public enum HapticType
{
    None = 0,
    VerySmall = 1,
    Tiny = 2,
    Small = 3,
    Medium = 4,
    Large = 5,
    VeryLarge = 6,
    Huge = 7,
    Gigantic = 8,
    Enormous = 9,
    Immense = 10,
}
