using System.Buffers.Binary;
using System.Text;
using Concentus;
using Concentus.Enums;

namespace Engine.Audio;

/// <summary>
/// Encodes 48 kHz interleaved stereo as Opus in an Ogg file: the identification and comment headers on pages of
/// their own, then 20 ms packets, about a second to a page. The encoder's look-ahead is the pre-skip, and the last
/// granule position cuts the padding, so a player gives back exactly the frames written.
/// </summary>
public static class OggOpusWriter
{
    public const int Bitrate = 160_000;

    private const int FrameSize = AudioSettings.SampleRate / 50;
    private const int Channels = AudioSettings.OutputChannels;
    private const int MaxPacketBytes = 4000;
    private const int PacketsPerPage = 50;

    /// <exception cref="IOException">The stream cannot be written.</exception>
    public static void Write(Stream output, ReadOnlySpan<float> interleaved, string vendor, uint serial)
    {
        var encoder = OpusCodecFactory.CreateEncoder(AudioSettings.SampleRate, Channels, OpusApplication.OPUS_APPLICATION_AUDIO);
        encoder.Bitrate = Bitrate;
        var preSkip = encoder.Lookahead;
        var frames = interleaved.Length / Channels;
        var ogg = new OggPageWriter(output, serial);
        ogg.Add(IdentificationHeader(preSkip), 0);
        ogg.Flush(last: false);
        ogg.Add(CommentHeader(vendor), 0);
        ogg.Flush(last: false);

        // Enough packets to carry the look-ahead and every frame; the tail of the last one is silence.
        var packets = (frames + preSkip + FrameSize - 1) / FrameSize;
        var block = new float[FrameSize * Channels];
        var packet = new byte[MaxPacketBytes];
        for (var p = 0; p < packets; p++)
        {
            Array.Clear(block);
            var from = (long)p * FrameSize;
            if (from < frames)
            {
                var n = (int)Math.Min(FrameSize, frames - from) * Channels;
                interleaved.Slice((int)from * Channels, n).CopyTo(block);
            }
            var length = encoder.Encode(block, FrameSize, packet, MaxPacketBytes);
            if (length < 0)
                throw new IOException($"The Opus encoder failed with code {length}.");
            var last = p == packets - 1;
            ogg.Add(packet.AsSpan(0, length).ToArray(), last ? preSkip + frames : (long)(p + 1) * FrameSize);
            if (last || ogg.PendingPackets == PacketsPerPage)
                ogg.Flush(last);
        }
    }

    private static byte[] IdentificationHeader(int preSkip)
    {
        var head = new byte[19];
        var span = head.AsSpan();
        "OpusHead"u8.CopyTo(span);
        span[8] = 1;
        span[9] = Channels;
        BinaryPrimitives.WriteUInt16LittleEndian(span[10..], (ushort)preSkip);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], AudioSettings.SampleRate);
        BinaryPrimitives.WriteInt16LittleEndian(span[16..], 0);
        span[18] = 0;
        return head;
    }

    private static byte[] CommentHeader(string vendor)
    {
        var name = Encoding.UTF8.GetBytes(vendor);
        var tags = new byte[8 + 4 + name.Length + 4];
        var span = tags.AsSpan();
        "OpusTags"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[8..], (uint)name.Length);
        name.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(12 + name.Length)..], 0);
        return tags;
    }
}
