namespace Assets.Audio.Music;

/// <summary>What a character adds to the song; the roster spreads the roles so any stage sounds full.</summary>
public enum CharacterRole
{
    Beat,
    Bass,
    Chords,
    Melody,
    Effect,
    Voice,
}
