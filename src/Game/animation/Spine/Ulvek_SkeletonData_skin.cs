namespace Quorel.SpineAnimation;

/// <summary>Skin names every beat character shares: the normal theme and the horror theme.</summary>
public static class Ulvek_SkeletonData_skin
{
    public static readonly string S0_skin = "S0";
    public static readonly string S1_skin = "S1";
}
