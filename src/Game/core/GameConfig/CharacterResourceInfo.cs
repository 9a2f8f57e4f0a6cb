using Engine.Animation;
using Engine.Graphics;
using Quorel.Audio;

namespace Quorel;

/// <summary>One character of the roster: its palette icons and loop sets for the two themes.</summary>
public sealed class CharacterResourceInfo
{
    /// <summary>A label of the record; nothing reads it.</summary>
    public string Name = string.Empty;

    /// <summary>The character's skeleton on a beat stage slot.</summary>
    public SkeletonDataAsset? DataAssetFollowBeat;

    public Sprite? IconSelectBeat;
    public Sprite? IconSelectBeatHorror;

    /// <summary>The character's loop set in the normal theme, such as TovikBeatNormal.</summary>
    public eSoundName audioBeatName;

    /// <summary>The character's loop set in the horror theme, such as TovikBeatHorror.</summary>
    public eSoundName audioBeatHorrorName;

    /// <summary>A layout flag; nothing reads it.</summary>
    public bool StartBeatReset;
}
