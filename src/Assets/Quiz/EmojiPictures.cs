using System.Collections.Concurrent;
using Assets.Quiz.Art;
using Engine.Graphics;

namespace Assets.Quiz;

/// <summary>
/// The emoji quiz's pictures, two per roster key, one sprite each for the run. A picture is painted when it is first
/// drawn, or ahead of that on a worker (<see cref="Texture2D.PaintAhead"/>), so the ones no question shows take no memory.
/// </summary>
public static class EmojiPictures
{
    private static readonly ConcurrentDictionary<(int Key, int Part), Sprite> cache = new();

    /// <summary>Roster keys that have a pair, 0 and up without gaps.</summary>
    public static int CharacterCount => EmojiArt.Pairs.Count;

    /// <summary>Picture <paramref name="part"/> (0 or 1) of the character's pair: 256 pixels square, transparent around the drawing.</summary>
    public static Sprite Get(int key, int part) => cache.GetOrAdd((key, part), k => EmojiArt.Paint(k.Key, k.Part));
}
