namespace Desktop.Graphics;

/// <summary>A stretch of text drawn with one face; with none, each of its characters shows as a box (no font has it).</summary>
internal readonly record struct TextRun(FontFace? Face, string Text);
