using Engine.Core;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>The screenshot key's picture, in the user's pictures folder under the time it was taken.</summary>
    public static void SaveToScreenshotsFolder()
    {
        var path = Path.Combine(UserFolder.Pictures.Resolve(), $"JinglooBeat-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            SavePng(path);
            Log.Info("Screenshot saved to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The screenshot could not be saved: " + e.Message);
        }
    }

    public static unsafe void SavePng(string path)
    {
        // Pending shapes are still in the library's batch: draw them before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] png;
        try
        {
            var size = 0;
            var fileType = ".png\0"u8;
            byte* data;
            fixed (byte* type = fileType)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data is null || size <= 0)
                throw new IOException("the window's pixels could not be encoded as PNG");
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        AtomicFile.WriteAllBytes(path, png);
    }
}
