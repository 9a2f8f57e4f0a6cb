/*
 * Forwards clipboard reads and writes straight to Raylib, keeping no state.
 */
using Engine.Core;
using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>The system clipboard, through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <summary>
    /// Empty text also becomes null, so any non-null result has characters.
    /// </summary>
    public string? GetText() => Raylib.GetClipboardText_() is { Length: > 0 } text ? text : null;

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
