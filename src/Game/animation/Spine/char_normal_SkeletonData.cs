namespace Quorel.SpineAnimation;

/// <summary>Animation names of the default (empty slot) skeleton.</summary>
public static class char_normal_SkeletonData
{
    public static readonly string idle_anim = "idle";
}
