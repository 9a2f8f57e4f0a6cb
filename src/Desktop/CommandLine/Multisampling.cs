namespace Desktop.CommandLine;

/// <summary>
/// Whether the window draws with 4× multisampling: on a hardware renderer it is nearly free, on a software one
/// (Mesa's llvmpipe) it costs most of the frame, and the edges are smoothed in the drawing itself instead.
/// </summary>
public enum Multisampling
{
    /// <summary>On where the window's renderer is a GPU, off on a software renderer.</summary>
    Auto,
    On,
    Off,
}
