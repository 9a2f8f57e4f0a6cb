namespace Quorel.SpineAnimation;

/// <summary>Animation names every beat character shares: waiting, singing in the normal theme, singing in the horror theme.</summary>
public static class Ulvek_SkeletonData
{
    public static readonly string animation_anim = "animation";
    public static readonly string animation2_anim = "animation2";
    public static readonly string idle_anim = "idle";
}
