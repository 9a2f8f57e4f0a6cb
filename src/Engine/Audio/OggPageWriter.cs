using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Writes one logical Ogg stream: packets gathered into pages, each page with its lacing table, granule position,
/// sequence number and checksum. A packet never spans two pages.
/// </summary>
public sealed class OggPageWriter(Stream output, uint serial)
{
    /// <summary>Most lacing values one page holds.</summary>
    private const int MaxSegments = 255;

    private const byte FirstPageFlag = 0x02;
    private const byte LastPageFlag = 0x04;

    private static readonly uint[] CrcTable = BuildCrcTable();

    private readonly List<byte[]> packets = [];
    private int segments;
    private uint sequence;
    private bool started;
    private long granule;

    /// <summary>Packets waiting in the page being filled.</summary>
    public int PendingPackets => packets.Count;

    /// <summary>
    /// Adds a packet, after which the stream's granule position is <paramref name="granuleAfter"/>, to the page being
    /// filled; a page that cannot take it is written first.
    /// </summary>
    public void Add(byte[] packet, long granuleAfter)
    {
        var needed = packet.Length / 255 + 1;
        if (segments + needed > MaxSegments)
            Flush(last: false);
        packets.Add(packet);
        segments += needed;
        granule = granuleAfter;
    }

    /// <summary>Writes the page being filled; <paramref name="last"/> marks the end of the stream.</summary>
    public void Flush(bool last)
    {
        if (packets.Count == 0)
            return;
        var lacing = new List<byte>(segments);
        var bodyLength = 0;
        foreach (var packet in packets)
        {
            for (var left = packet.Length; ; left -= 255)
            {
                lacing.Add((byte)Math.Min(left, 255));
                if (left < 255)
                    break;
            }
            bodyLength += packet.Length;
        }
        var page = new byte[27 + lacing.Count + bodyLength];
        var span = page.AsSpan();
        "OggS"u8.CopyTo(span);
        span[4] = 0;
        span[5] = (byte)((started ? 0 : FirstPageFlag) | (last ? LastPageFlag : 0));
        BinaryPrimitives.WriteInt64LittleEndian(span[6..], granule);
        BinaryPrimitives.WriteUInt32LittleEndian(span[14..], serial);
        BinaryPrimitives.WriteUInt32LittleEndian(span[18..], sequence++);
        span[26] = (byte)lacing.Count;
        lacing.ToArray().CopyTo(span[27..]);
        var at = 27 + lacing.Count;
        foreach (var packet in packets)
        {
            packet.CopyTo(span[at..]);
            at += packet.Length;
        }
        BinaryPrimitives.WriteUInt32LittleEndian(span[22..], Crc(page));
        output.Write(page);
        started = true;
        packets.Clear();
        segments = 0;
    }

    /// <summary>The page's checksum: CRC-32 with polynomial 0x04C11DB7, no reflection, computed with the field zero.</summary>
    public static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        foreach (var b in page)
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
