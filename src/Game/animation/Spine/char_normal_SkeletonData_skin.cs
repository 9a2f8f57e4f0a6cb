namespace Quorel.SpineAnimation;

/// <summary>Skin names of the default (empty slot) skeleton.</summary>
public static class char_normal_SkeletonData_skin
{
    public static readonly string default_skin = "default";
}
