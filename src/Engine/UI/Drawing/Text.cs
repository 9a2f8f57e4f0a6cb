/*
 * Draws a string in a rectangle by working in screen pixels: OnDraw converts the rectangle, asks
 * Layout for the lines and their pixel size, then places the lines by alignment and hands them to
 * the renderer. Layout breaks the text through TextLayout and, for best fit, repeats that at
 * falling sizes until Fits accepts one. Its result is kept under a key of its inputs, so an
 * unchanged label is not broken into lines again. Measuring and drawing both use EffectiveFont,
 * which keeps widths and glyphs in step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>A label drawn inside its rectangle: aligned, wrapped at the right edge, optionally shrunk to fit.</summary>
public class Text : Graphic
{
    private string value = string.Empty;
    private Font font = Font.Default;
    /// <summary>
    /// Bold copy of the font, made on first use by EffectiveFont and null until then.
    /// </summary>
    private Font? boldFont;
    /// <summary>
    /// Starts with a null Value, which the text itself can never be, so the first Layout call
    /// always computes.
    /// </summary>
    private (string Value, Font Font, int Size, bool BestFit, int Min, int Max, HorizontalWrapMode Wrap, float Spacing, float Width, float Height, float Scale) cachedKey;
    private List<string> cachedLines = [];
    private float cachedSize;

    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    public Font Font
    {
        get => font;
        set
        {
            font = value ?? Font.Default;
            // The bold copy was derived from the previous font and would otherwise still be drawn.
            boldFont = null;
        }
    }

    /// <summary>Draws with the bold face of <see cref="Font"/>.</summary>
    public bool Bold { get; set; }

    /// <summary>Line height in local units.</summary>
    public int FontSize { get; set; } = 14;

    public float LineSpacing { get; set; } = 1f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Shrinks the size, from <see cref="ResizeTextMaxSize"/> down to <see cref="ResizeTextMinSize"/>, until the text fits.</summary>
    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>Whether the text would fit on one line of this label's width at its size (true when nothing measures text).</summary>
    public bool FitsOnOneLine(string candidate) =>
        EngineLoop.Renderer is not { } renderer || renderer.MeasureText(EffectiveFont, candidate, FontSize).X <= RectTransform.Rect.Width + 0.01f;

    /// <summary>The font the text is drawn with, bold applied.</summary>
    public Font EffectiveFont => Bold && !font.Bold ? boldFont ??= font with { Bold = true } : font;

    protected override void OnDraw(UIDrawContext context)
    {
        var color = DrawColor(context);
        if (value.Length == 0 || color.A <= 0f)
            return;
        var box = context.ToScreen(RectTransform.Rect);
        var pixelsPerUnit = context.Scale.Y;
        var (lines, size) = Layout(context.Renderer, box, pixelsPerUnit);
        var lineHeight = size * LineSpacing;
        var shown = lines.Count;
        // Only whole lines count: a box 50 high with lines of 20 shows 2. The 0.01 keeps rounding
        // from dropping a line that fits exactly.
        if (VerticalOverflow == VerticalWrapMode.Truncate)
            shown = Math.Min(shown, Math.Max(0, (int)MathF.Floor((box.Height + 0.01f) / lineHeight)));
        if (shown == 0)
            return;

        // Relies on anchors being numbered row by row from the top, left to right: 5 gives column
        // 2, row 1, the right edge at middle height.
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        // Measured from the lines shown, so dropped ones do not shift the block.
        var blockHeight = shown * lineHeight;
        var top = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) / 2f,
            _ => box.YMax - blockHeight,
        };
        var drawFont = EffectiveFont;
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            // Left-aligned lines need no width, which saves a measurement.
            var width = column == 0 ? 0f : context.Renderer.MeasureText(drawFont, line, size).X;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2f,
                _ => box.XMax - width,
            };
            context.Renderer.DrawText(drawFont, line, new Vector2(x, top + i * lineHeight), size, color);
        }
    }

    /// <summary>The lines and pixel size to draw, remembered while nothing that shapes them changes.</summary>
    private (List<string> Lines, float Size) Layout(IRenderer renderer, RectF box, float pixelsPerUnit)
    {
        // Anything that affects line breaks or size must be in this key, or stale lines are drawn.
        // Colour, alignment and vertical overflow are applied later in OnDraw and stay out.
        var key = (value, EffectiveFont, FontSize, ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize,
            HorizontalOverflow, LineSpacing, box.Width, box.Height, pixelsPerUnit);
        if (key == cachedKey)
            return (cachedLines, cachedSize);
        var drawFont = EffectiveFont;
        var size = FontSize * pixelsPerUnit;
        var lines = TextLayout.Wrap(renderer, drawFont, value, size, box.Width, HorizontalOverflow);
        if (ResizeTextForBestFit)
        {
            // The first size that fits is the largest. If none does, the lines of the smallest
            // size stand and OnDraw's overflow rules apply.
            for (var units = ResizeTextMaxSize; units >= ResizeTextMinSize; units--)
            {
                size = units * pixelsPerUnit;
                lines = TextLayout.Wrap(renderer, drawFont, value, size, box.Width, HorizontalOverflow);
                if (Fits(renderer, drawFont, lines, size, box))
                    break;
            }
        }
        cachedKey = key;
        cachedLines = lines;
        cachedSize = size;
        return (lines, size);
    }

    private bool Fits(IRenderer renderer, Font drawFont, List<string> lines, float size, RectF box)
    {
        if (lines.Count * size * LineSpacing > box.Height + 0.01f)
            return false;
        // Height alone is not enough, since Wrap leaves a single word wider than the box unbroken.
        return lines.All(line => renderer.MeasureText(drawFont, line, size).X <= box.Width + 0.01f);
    }
}
