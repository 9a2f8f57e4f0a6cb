namespace Engine.Core;

/// <summary>Implemented by a host: the system clipboard of the window, or one kept in memory.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? GetText();

    void SetText(string text);
}
