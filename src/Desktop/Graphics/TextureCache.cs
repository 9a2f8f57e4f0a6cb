using Raylib_cs;
using EngineTexture = Engine.Graphics.Texture2D;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Desktop.Graphics;

/// <summary>
/// The window library's copy of each engine texture, made on first draw and refreshed when the texture's
/// version changes. Keyed by reference: two textures with the same pixels are still two uploads. Once uploaded,
/// a texture lets its pixels go; reading them again copies them back from the window library's texture. One changed
/// after its upload is one that changes, and keeps them.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public RaylibTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(Upload(texture), texture.Version, Smooth: null);
            Release(texture, entry.Texture);
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Texture, texture.Pixels);
            entry = entry with { Version = texture.Version };
        }
        if (entry.Smooth != texture.Smooth)
        {
            Raylib.SetTextureFilter(entry.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            entry = entry with { Smooth = texture.Smooth };
        }
        entries[texture] = entry;
        return entry.Texture;
    }

    /// <summary>Gives every texture its pixels back before the window library's copies are gone.</summary>
    public void Dispose()
    {
        foreach (var (texture, entry) in entries)
        {
            _ = texture.Pixels;
            Raylib.UnloadTexture(entry.Texture);
        }
        entries.Clear();
    }

    private static unsafe RaylibTexture Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
            return uploaded;
        }
    }

    private static void Release(EngineTexture texture, RaylibTexture uploaded) =>
        texture.ReleasePixels(() => ReadBack(uploaded, texture.Width * texture.Height * 4));

    private static unsafe byte[] ReadBack(RaylibTexture uploaded, int length)
    {
        var image = Raylib.LoadImageFromTexture(uploaded);
        if (image.Data == null)
            throw new InvalidOperationException($"The pixels of texture {uploaded.Id} could not be read back.");
        try
        {
            return new ReadOnlySpan<byte>(image.Data, length).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private sealed record Entry(RaylibTexture Texture, int Version, bool? Smooth);
}
