namespace Desktop.Graphics;

/// <summary>A font ready to draw; <see cref="SpacingPerSize"/> is the gap between letters as a fraction of the text size.</summary>
internal sealed record LoadedFont(Raylib_cs.Font Font, float SpacingPerSize, bool BuiltIn);
