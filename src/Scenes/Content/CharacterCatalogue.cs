using Assets.Audio.Music;
using Assets.Characters;
using Engine.Animation;
using Quorel;
using Quorel.Audio;

namespace Scenes.Content;

/// <summary>
/// The beat roster: every character's skeleton, its two palette icons and its two loop sets, keyed 0..19 in
/// roster order, plus the empty slot's skeleton. Characters are built in parallel; the result is the same on
/// every run.
/// </summary>
public static class CharacterCatalogue
{
    /// <summary>Sound ids of the first character's loop sets; the others follow in roster order.</summary>
    public const int FirstNormalSound = (int)eSoundName.TovikBeatNormal;
    public const int FirstHorrorSound = (int)eSoundName.TovikBeatHorror;

    public static CharacterResourceData Build()
    {
        var designs = CharacterDesigns.All;
        var records = new CharacterResourceInfo[designs.Count];
        Parallel.For(0, designs.Count, k => records[k] = Record(k, designs[k], CharacterRoster.All[k]));
        var roster = new CharacterResourceData { DefaultDataAsset = new SkeletonDataAsset(EmptySlotSkeleton.Build()) };
        for (var k = 0; k < records.Length; k++)
            roster.ListCharacterResourceInfo[k] = records[k];
        return roster;
    }

    private static CharacterResourceInfo Record(int key, CharacterDesign design, CharacterMusic music)
    {
        var figure = CharacterSkeleton.Build(key, design, music);
        // The normal icons are painted here, on the worker that builds the record: the normal stage and both quizzes
        // show them. The horror ones are painted when the horror stage first shows them.
        var normalIcon = CharacterPortrait.Paint(figure, figure.Normal);
        _ = normalIcon.Texture.Pixels;
        return new CharacterResourceInfo
        {
            Name = design.Name,
            IconSelectBeat = normalIcon,
            IconSelectBeatHorror = CharacterPortrait.Paint(figure, figure.Horror),
            audioBeatName = (eSoundName)(FirstNormalSound + key),
            audioBeatHorrorName = (eSoundName)(FirstHorrorSound + key),
            DataAssetFollowBeat = new SkeletonDataAsset(figure.Data),
        };
    }
}
