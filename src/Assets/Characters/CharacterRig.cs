namespace Assets.Characters;

/// <summary>
/// The bone, slot and attachment names every character shares, so one set of animations fits all twenty and both
/// skins of each figure swap the same attachments.
/// </summary>
public static class CharacterRig
{
    public const string RootBone = "root";
    public const string BodyBone = "body";
    public const string HeadBone = "head";
    public const string EyesBone = "eyes";
    public const string MouthBone = "mouth";
    public const string LeftArmBone = "arm_l";
    public const string RightArmBone = "arm_r";
    public const string AccessoryBone = "accessory";

    public const string ShadowSlot = "shadow";
    public const string BackAccessorySlot = "accessory_back";
    public const string BodySlot = "body";
    public const string BellySlot = "belly";
    public const string LeftArmSlot = "arm_l";
    public const string RightArmSlot = "arm_r";
    public const string HeadSlot = "head";
    public const string CheeksSlot = "cheeks";
    public const string EyesSlot = "eyes";
    public const string MouthSlot = "mouth";
    public const string BrowsSlot = "brows";
    public const string FrontAccessorySlot = "accessory_front";

    public const string EyesOpen = "eyes_open";
    public const string EyesClosed = "eyes_closed";
    public const string MouthClosed = "mouth_closed";
    public const string MouthOpen = "mouth_open";
    public const string MouthWide = "mouth_wide";

    // Skin and animation names are the ones the skeleton controllers ask for.
    public const string NormalSkin = "S0";
    public const string HorrorSkin = "S1";

    public const string IdleAnimation = "idle";
    public const string NormalSingAnimation = "animation";
    public const string HorrorSingAnimation = "animation2";

    /// <summary>Slots in draw order, back first, with the bone each hangs on.</summary>
    public static IReadOnlyList<(string Slot, string Bone)> Slots { get; } =
    [
        (ShadowSlot, RootBone),
        (BackAccessorySlot, AccessoryBone),
        (BodySlot, BodyBone),
        (BellySlot, BodyBone),
        (LeftArmSlot, LeftArmBone),
        (RightArmSlot, RightArmBone),
        (HeadSlot, HeadBone),
        (CheeksSlot, HeadBone),
        (EyesSlot, EyesBone),
        (MouthSlot, MouthBone),
        (BrowsSlot, EyesBone),
        (FrontAccessorySlot, AccessoryBone),
    ];
}
