namespace Quorel;

/// <summary>The ad mediation network a build uses.</summary>
public enum MediationType
{
    None = 0,
    Admob = 1,
    Applovin = 2,
    IronSource = 3,
}
