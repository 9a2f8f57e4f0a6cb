namespace Engine.Graphics;

/// <summary>A typeface by name; the host resolves it to a font file or its built-in font.</summary>
public sealed record Font(string Name, bool Bold = false)
{
    public static Font Default { get; } = new("DejaVu Sans");

    public static Font DefaultBold { get; } = new("DejaVu Sans", Bold: true);
}
