using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class Texture2DTests
{
    [Fact]
    public void ReleasedPixelsComeBackFromTheHostCopyWhenNextRead()
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixel(1, 0, Color.Red);
        var hostCopy = texture.Pixels.ToArray();
        var readBacks = 0;

        texture.ReleasePixels(() => { readBacks++; return hostCopy; });
        Assert.False(texture.HoldsPixels);
        texture.SetPixel(0, 0, Color.Blue);

        Assert.True(texture.HoldsPixels);
        Assert.Equal(Color.Blue.BByte, texture.GetPixel(0, 0).BByte);
        Assert.Equal(Color.Red.RByte, texture.GetPixel(1, 0).RByte);
        Assert.Equal(1, readBacks);
    }

    [Fact]
    public void AHostCopyOfTheWrongSizeIsRefused()
    {
        var texture = new Texture2D(2, 2);
        texture.ReleasePixels(() => new byte[4]);

        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }
}
