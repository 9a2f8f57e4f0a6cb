/*
 * Each picture sits behind its own Lazy over a SongIconArt painter: the first read of a property
 * runs the painter, later reads share that Sprite, and an exception from a painter is kept and
 * rethrown.
 */
using Assets.UI.Beat.Art;
using Engine.Graphics;

namespace Assets.UI.Beat;

/// <summary>The song controls' pictures, painted once when first asked for.</summary>
public static class SongSprites
{
    private static readonly Lazy<Sprite> record = new(SongIconArt.Record);
    private static readonly Lazy<Sprite> stop = new(SongIconArt.Stop);
    private static readonly Lazy<Sprite> songs = new(SongIconArt.Songs);
    private static readonly Lazy<Sprite> paste = new(SongIconArt.Paste);

    public static Sprite Record => record.Value;
    public static Sprite Stop => stop.Value;
    public static Sprite Songs => songs.Value;
    public static Sprite Paste => paste.Value;
}
