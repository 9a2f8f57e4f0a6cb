namespace Assets.Audio.Music;

/// <summary>A roster character's two loop sets: what it plays on the normal stage and on the horror stage.</summary>
public sealed record CharacterMusic(string Name, Arrangement Normal, Arrangement Horror);
