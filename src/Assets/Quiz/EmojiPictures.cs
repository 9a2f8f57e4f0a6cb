using System.Collections.Concurrent;
using Assets.Quiz.Art;
using Engine.Graphics;

namespace Assets.Quiz;

/// <summary>
/// The emoji quiz's pictures, two per roster key, painted by code the first time they are asked for and kept for the
/// run. Each picture is painted once under its own guard, so several threads can paint the set together.
/// </summary>
public static class EmojiPictures
{
    private static readonly ConcurrentDictionary<(int Key, int Part), Lazy<Sprite>> cache = new();

    /// <summary>Roster keys that have a pair, 0 and up without gaps.</summary>
    public static int CharacterCount => EmojiArt.Pairs.Count;

    /// <summary>Picture <paramref name="part"/> (0 or 1) of the character's pair: 256 pixels square, transparent around the drawing.</summary>
    public static Sprite Get(int key, int part) =>
        cache.GetOrAdd((key, part), k => new Lazy<Sprite>(() => EmojiArt.Paint(k.Key, k.Part))).Value;

    /// <summary>Paints every picture not painted yet, on all cores.</summary>
    public static void PaintAll() =>
        Parallel.For(0, CharacterCount * EmojiArt.PicturesPerCharacter, i => Get(i / EmojiArt.PicturesPerCharacter, i % EmojiArt.PicturesPerCharacter));
}
