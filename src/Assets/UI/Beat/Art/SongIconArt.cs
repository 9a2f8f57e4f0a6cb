using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.UI.Beat.Art;

/// <summary>White 128-pixel icons of the song controls that images tint: record, stop, the song list and paste.</summary>
public static class SongIconArt
{
    private const int Size = 128;
    private const float NativePixelsPerUnit = 160f;

    /// <summary>A full dot inside a ring: the record mark.</summary>
    public static Sprite Record() =>
        Draw("song-icon-record", Shapes.Union(Shapes.Ring(new Vector2(64, 64), 50, 10), Shapes.Circle(new Vector2(64, 64), 30)));

    public static Sprite Stop() => Draw("song-icon-stop", Shapes.RoundedRect(30, 30, 68, 68, 10));

    /// <summary>Three lines of a list beside a note: the saved songs.</summary>
    public static Sprite Songs()
    {
        var lines = Shapes.Union(Shapes.Capsule(new(12, 30), new(72, 30), 14), Shapes.Capsule(new(12, 60), new(72, 60), 14),
            Shapes.Capsule(new(12, 90), new(52, 90), 14));
        var note = Shapes.Union(Shapes.Circle(new Vector2(88, 100), 16), Shapes.Capsule(new(102, 100), new(102, 24), 10),
            Shapes.Capsule(new(102, 26), new(120, 40), 10));
        return Draw("song-icon-songs", Shapes.Union(lines, note));
    }

    /// <summary>A clipboard with its clip and two lines of text: paste a song code.</summary>
    public static Sprite Paste()
    {
        var board = Shapes.Subtract(Shapes.RoundedRect(22, 18, 84, 102, 12), Shapes.RoundedRect(34, 34, 60, 74, 6));
        var clip = Shapes.RoundedRect(44, 8, 40, 24, 8);
        var lines = Shapes.Union(Shapes.Capsule(new(46, 60), new(82, 60), 10), Shapes.Capsule(new(46, 84), new(70, 84), 10));
        return Draw("song-icon-paste", Shapes.Union(board, clip, lines));
    }

    private static Sprite Draw(string name, Func<Vector2, float> shape)
    {
        var painter = new Painter(Size, Size);
        painter.Fill(shape, Color.White);
        return new Sprite(painter.ToTexture(name), pixelsPerUnit: NativePixelsPerUnit) { Name = name };
    }
}
