namespace Assets.Characters;

/// <summary>What grows on top of a character's head.</summary>
public enum Crown
{
    None,
    PointyEars,
    RoundEars,
    BunnyEars,
    Horns,
    Bobble,
    Pigtails,
    Tuft,
    Leaf,
    Crest,
}
