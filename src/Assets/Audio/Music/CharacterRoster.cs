namespace Assets.Audio.Music;

/// <summary>
/// The twenty beat characters in roster order with their music. Four beats, two basses, three chord players,
/// four melodies, three effects and four singers, so any stage has a little of everything.
/// </summary>
public static class CharacterRoster
{
    public static IReadOnlyList<CharacterMusic> All { get; } =
    [
        new("Tovik", NormalStage.Tovik, HorrorStage.Tovik),
        new("Mesra", NormalStage.Mesra, HorrorStage.Mesra),
        new("Pavlo", NormalStage.Pavlo, HorrorStage.Pavlo),
        new("Renka", NormalStage.Renka, HorrorStage.Renka),
        new("Zibet", NormalStage.Zibet, HorrorStage.Zibet),
        new("Holvin", NormalStage.Holvin, HorrorStage.Holvin),
        new("Lumsy", NormalStage.Lumsy, HorrorStage.Lumsy),
        new("Corva", NormalStage.Corva, HorrorStage.Corva),
        new("Yelto", NormalStage.Yelto, HorrorStage.Yelto),
        new("Quimba", NormalStage.Quimba, HorrorStage.Quimba),
        new("Ombrix", NormalStage.Ombrix, HorrorStage.Ombrix),
        new("Fesko", NormalStage.Fesko, HorrorStage.Fesko),
        new("Nivry", NormalStage.Nivry, HorrorStage.Nivry),
        new("Dorsa", NormalStage.Dorsa, HorrorStage.Dorsa),
        new("Ulvek", NormalStage.Ulvek, HorrorStage.Ulvek),
        new("Bexli", NormalStage.Bexli, HorrorStage.Bexli),
        new("Kemmi", NormalStage.Kemmi, HorrorStage.Kemmi),
        new("Velko", NormalStage.Velko, HorrorStage.Velko),
        new("Glorp", NormalStage.Glorp, HorrorStage.Glorp),
        new("Ebsko", NormalStage.Ebsko, HorrorStage.Ebsko),
    ];
}
