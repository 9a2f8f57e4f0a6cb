/*
 * Compares the skin and animation names the content defines with the constants the game's
 * controllers use. The names are plain strings on both sides, so the compiler cannot notice when
 * one side changes; each row of Names pairs one content constant with its counterpart for the
 * single theory below.
 */
using Assets.Characters;
using Quorel.SpineAnimation;

namespace Game.Tests.Assets.Characters;

/// <summary>The content names its skins and animations itself; they must be the ones the game's controllers ask for.</summary>
public sealed class SkeletonNameTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the content's value and the game's value, in
    /// the order of the theory's parameters.
    /// </summary>
    public static TheoryData<string, string, string> Names => new()
    {
        { "CharacterRig.NormalSkin", CharacterRig.NormalSkin, Ulvek_SkeletonData_skin.S0_skin },
        { "CharacterRig.HorrorSkin", CharacterRig.HorrorSkin, Ulvek_SkeletonData_skin.S1_skin },
        { "CharacterRig.IdleAnimation", CharacterRig.IdleAnimation, Ulvek_SkeletonData.idle_anim },
        { "CharacterRig.NormalSingAnimation", CharacterRig.NormalSingAnimation, Ulvek_SkeletonData.animation_anim },
        { "CharacterRig.HorrorSingAnimation", CharacterRig.HorrorSingAnimation, Ulvek_SkeletonData.animation2_anim },
        { "EmptySlotSkeleton.SkinName", EmptySlotSkeleton.SkinName, char_normal_SkeletonData_skin.default_skin },
        { "EmptySlotSkeleton.IdleAnimation", EmptySlotSkeleton.IdleAnimation, char_normal_SkeletonData.idle_anim },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Content_names_match_the_game_names(string constant, string content, string game) =>
        Assert.True(game == content, $"{constant} is \"{content}\", the game asks for \"{game}\"");
}
