using Engine.Core;

namespace Engine.Hosting;

/// <summary>A clipboard kept in memory, for runs without a window and for tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; set; }

    public string? GetText() => Text;

    public void SetText(string text) => Text = text;
}
