/*
 * Treats each line feed as a forced break, then handles the paragraphs one by one according to the
 * wrap mode: cut with an ellipsis, kept whole, or filled greedily word by word. Widths come from
 * the renderer, so size and maxWidth must be in the same pixel units.
 */
using System.Globalization;
using System.Text;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Breaks text into lines that fit a width, measured by the renderer at a pixel size.</summary>
internal static class TextLayout
{
    private const string Ellipsis = "\u2026";

    public static List<string> Wrap(IRenderer renderer, Font font, string text, float size, float maxWidth, HorizontalWrapMode mode)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (mode == HorizontalWrapMode.Ellipsis)
            {
                lines.Add(Shortened(renderer, font, paragraph, size, maxWidth));
                continue;
            }
            if (mode == HorizontalWrapMode.Overflow || renderer.MeasureText(font, paragraph, size).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The length test lets an overlong word start a line and stay whole instead of
                // leaving an empty line before it.
                if (line.Length > 0 && renderer.MeasureText(font, candidate, size).X > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    /// <summary>The line as it is when it fits, else its longest start of whole characters that fits with "…" after it.</summary>
    private static string Shortened(IRenderer renderer, Font font, string line, float size, float maxWidth)
    {
        if (renderer.MeasureText(font, line, size).X <= maxWidth)
            return line;
        // Cutting only at these indexes keeps surrogate pairs and combining marks together.
        var starts = StringInfo.ParseCombiningCharacters(line);
        // Binary search for how many characters to keep; zero is assumed to fit, so the result may
        // be the ellipsis alone.
        int low = 0, high = starts.Length - 1;
        while (low < high)
        {
            // Rounds up so that low advances: with low 2 and high 3, rounding down would test 2
            // forever.
            var middle = (low + high + 1) / 2;
            if (renderer.MeasureText(font, line[..starts[middle]] + Ellipsis, size).X <= maxWidth)
                low = middle;
            else
                high = middle - 1;
        }
        return line[..starts[low]].TrimEnd() + Ellipsis;
    }
}
