namespace TestSupport;

/// <summary>
/// A file on a disk with room for <paramref name="room"/> bytes: a write past that puts the part that fits and then
/// fails as a full disk does. Its bytes stay readable after dispose.
/// </summary>
public sealed class FullDiskStream(long room) : MemoryStream
{
    public byte[] Bytes { get; private set; } = [];

    public override void Write(byte[] buffer, int offset, int count)
    {
        var fits = (int)Math.Clamp(room - Position, 0, count);
        base.Write(buffer, offset, fits);
        if (fits < count)
            throw new IOException("No space left on device");
    }

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

    protected override void Dispose(bool disposing)
    {
        Bytes = ToArray();
        base.Dispose(disposing);
    }
}
