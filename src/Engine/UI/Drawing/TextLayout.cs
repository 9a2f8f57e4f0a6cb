/*
 * Splits text at newlines, then fills each line greedily with words until the next one would
 * exceed the width. Empty paragraphs stay as empty lines.
 */
using System.Text;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Breaks text into lines that fit a width, measured by the renderer at a pixel size.</summary>
internal static class TextLayout
{
    public static List<string> Wrap(IRenderer renderer, Font font, string text, float size, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || renderer.MeasureText(font, paragraph, size).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The length test lets a word wider than the limit stand on its own line. With a
                // limit of 50, words 20 wide and spaces 5, two words take 45 and the third starts
                // a new line.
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
}
