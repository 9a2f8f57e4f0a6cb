using Engine.Graphics;

namespace Quorel;

/// <summary>One character of the roster: its palette icons for the two themes.</summary>
public sealed class CharacterResourceInfo
{
    /// <summary>A label of the record; nothing reads it.</summary>
    public string Name = string.Empty;

    public Sprite? IconSelectBeat;
    public Sprite? IconSelectBeatHorror;

    /// <summary>A layout flag; nothing reads it.</summary>
    public bool StartBeatReset;
}
