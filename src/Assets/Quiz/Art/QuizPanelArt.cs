using System.Numerics;
using Assets.UI;
using Assets.UI.Art;
using Engine.Graphics;

namespace Assets.Quiz.Art;

/// <summary>The quiz screens' rings, panels, bars, cards and the emoji cover.</summary>
public static class QuizPanelArt
{
    private const int RingSize = 256;
    private const int BarWidth = 480;
    private const int BarHeight = 48;
    private const float RingRadius = 104f;
    private const float RingThickness = 34f;

    /// <summary>A white ring, 256 pixels, 34 thick, with a pixel of clear margin.</summary>
    public static Sprite AnswerRing()
    {
        var painter = new Painter(RingSize, RingSize);
        painter.Fill(Shapes.Ring(new Vector2(RingSize / 2f), RingRadius, RingThickness), Color.White);
        return Finish(painter, "quiz-answer-ring");
    }

    /// <summary>The ring's track: the same ring a little wider, white at a third, so the drained part still shows.</summary>
    public static Sprite RingTrack()
    {
        var painter = new Painter(RingSize, RingSize);
        painter.Fill(Shapes.Ring(new Vector2(RingSize / 2f), RingRadius, RingThickness + 10f), Color.White.WithAlpha(0.32f));
        return Finish(painter, "quiz-ring-track");
    }

    /// <summary>A raised teal card like the home menu's voice card: a face over a darker lip, a soft shine on top.</summary>
    public static Sprite ListeningPanel() => Raised(UiPalette.GuessVoice, 160, 160, "quiz-listening-panel");

    /// <summary>The answer card's face: cream over a lilac lip.</summary>
    public static Sprite CardFace() => Raised(UiPalette.PanelFace, 160, 176, "quiz-card-face");

    /// <summary>A dark see-through pill, 480 by 48, under the listening bar.</summary>
    public static Sprite ProgressBarTrack()
    {
        var painter = new Painter(BarWidth, BarHeight);
        painter.Fill(Shapes.RoundedRect(0, 0, BarWidth, BarHeight, BarHeight / 2f), UiPalette.Ink.WithAlpha(0.55f));
        painter.Fill(Shapes.RoundedRect(4, 4, BarWidth - 8, BarHeight - 8, BarHeight / 2f - 4f), UiPalette.Ink.WithAlpha(0.35f));
        return Sliced(painter, "quiz-progress-track", BarHeight / 2f);
    }

    /// <summary>The bar's fill, 480 by 48: a golden pill with a light stripe on top.</summary>
    public static Sprite ProgressBarFill()
    {
        var painter = new Painter(BarWidth, BarHeight);
        painter.Fill(Shapes.RoundedRect(4, 4, BarWidth - 8, BarHeight - 8, BarHeight / 2f - 4f),
            p => Color.Lerp(UiPalette.Title, UiPalette.Primary, p.Y / BarHeight));
        painter.Fill(Shapes.RoundedRect(18, 10, BarWidth - 36, 9, 4.5f), Color.White.WithAlpha(0.55f));
        return Sliced(painter, "quiz-progress-fill", BarHeight / 2f);
    }

    /// <summary>The card hiding the emoji before the reveal, as large as one emoji: amber with a big white question mark.</summary>
    public static Sprite QuestionCover()
    {
        var brush = new EmojiBrush();
        brush.Part(Shapes.RoundedRect(18, 18, 220, 220, 48), UiPalette.GuessEmoji).Shine(new(72, 46), 30, 10, 0f);
        var hook = Shapes.Arc(new Vector2(128, 100), 40, 30, -MathF.PI, MathF.PI * 0.3f);
        var stem = Shapes.Capsule(new(146, 134), new(128, 150), 30);
        brush.Part(Shapes.Union(hook, stem), Color.White).Part(Shapes.Circle(new(128, 196), 19), Color.White);
        return brush.Finish("quiz-question-cover");
    }

    private static Sprite Raised(Color face, int width, int height, string name)
    {
        var painter = new Painter(width, height);
        var lip = height - 14;
        painter.Fill(Shapes.RoundedRect(0, 14, width, lip, 44), Color.Lerp(face, UiPalette.Ink, 0.3f));
        painter.Fill(Shapes.RoundedRect(0, 0, width, lip, 44), p => Color.Lerp(Color.Lerp(face, Color.White, 0.12f), face, p.Y / lip));
        painter.Fill(Shapes.RoundedRect(20, 10, width - 40, 18, 9), Color.White.WithAlpha(0.3f));
        return new Sprite(painter.ToTexture(name)) { Border = new Vector4(48, 60, 48, 48), Name = name };
    }

    private static Sprite Sliced(Painter painter, string name, float border) =>
        new(painter.ToTexture(name)) { Border = new Vector4(border), Name = name };

    private static Sprite Finish(Painter painter, string name) => new(painter.ToTexture(name)) { Name = name };
}
