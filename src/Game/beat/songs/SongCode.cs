using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>
/// A song as a short line of text to pass on: "JB1-" and then, in Crockford base 32, the theme, the loop variant, two
/// bytes per singer (slot with mute and solo, character) and a CRC-16 of the version and all of that. At most
/// <see cref="MaxLength"/> characters; case, spaces and dashes inside do not matter when it is read back.
/// </summary>
public static class SongCode
{
    public const int Version = 1;
    public const string Prefix = "JB";
    /// <summary>A full stage's code: the prefix, then a digit for every five bits of its bytes, the last one padded.</summary>
    public const int MaxLength = 4 + ((2 + 2 * SongStore.SlotCount + 2) * 8 + 4) / 5;

    public const string NotACodeMessage = "That is not a song code";
    public const string DamagedMessage = "That song code is damaged: check it was copied whole";
    public const string NewerMessage = "That song code is from a newer version of the game";

    /// <summary>The name a song read from a code goes by: a code carries no name.</summary>
    public const string PastedName = "Pasted song";

    private const string Digits = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>The code of the song, or null when a value does not fit in it (a character key or loop variant over 255).</summary>
    public static string? Encode(SavedSong song)
    {
        if (song.LoopVariant is < 0 or > byte.MaxValue || song.Slots.Count > SongStore.SlotCount
            || song.Slots.Any(s => s.Character is < 0 or > byte.MaxValue || s.Slot is < 0 or >= SongStore.SlotCount))
            return null;
        var bytes = new List<byte> { song.Theme == GameModeName.beat_horror ? (byte)1 : (byte)0, (byte)song.LoopVariant };
        foreach (var slot in song.Slots)
        {
            bytes.Add((byte)(slot.Slot << 2 | (slot.Muted ? 2 : 0) | (slot.Soloed ? 1 : 0)));
            bytes.Add((byte)slot.Character);
        }
        var check = Crc16(Version, bytes);
        bytes.Add((byte)(check >> 8));
        bytes.Add((byte)check);
        return $"{Prefix}{Version}-{ToBase32(bytes)}";
    }

    /// <summary>The song of a code, named <see cref="PastedName"/>, or null with the reason the player is told.</summary>
    public static (SavedSong? Song, string? Problem) Decode(string? text)
    {
        var compact = new string((text ?? "").Where(c => !char.IsWhiteSpace(c) && c != '-').ToArray()).ToUpperInvariant();
        if (compact.Length is < 3 or > 2 * MaxLength || !compact.StartsWith(Prefix, StringComparison.Ordinal) || !char.IsAsciiDigit(compact[2]))
            return (null, NotACodeMessage);
        if (compact[2] - '0' != Version)
            return (null, compact[2] - '0' > Version ? NewerMessage : NotACodeMessage);
        if (FromBase32(compact.AsSpan(3)) is not { Length: >= 4 } bytes)
            return (null, NotACodeMessage);
        var body = bytes[..^2];
        if (Crc16(Version, body) != (bytes[^2] << 8 | bytes[^1]))
            return (null, DamagedMessage);
        if (body[0] > 1 || body.Length % 2 != 0)
            return (null, DamagedMessage);
        var slots = new List<SongSlot>();
        for (var i = 2; i < body.Length; i += 2)
        {
            if (body[i] >> 2 >= SongStore.SlotCount)
                return (null, DamagedMessage);
            slots.Add(new SongSlot(body[i] >> 2, body[i + 1], (body[i] & 2) != 0, (body[i] & 1) != 0));
        }
        if (!SongStore.ValidSlots(slots) || slots.Any(s => s.Muted && s.Soloed))
            return (null, DamagedMessage);
        var theme = body[0] == 1 ? GameModeName.beat_horror : GameModeName.beat_normal;
        return (new SavedSong(0, PastedName, theme, body[1], slots, default), null);
    }

    private static string ToBase32(List<byte> bytes)
    {
        var text = new System.Text.StringBuilder();
        int buffer = 0, bits = 0;
        foreach (var b in bytes)
        {
            buffer = buffer << 8 | b;
            bits += 8;
            while (bits >= 5)
            {
                bits -= 5;
                text.Append(Digits[buffer >> bits & 31]);
            }
        }
        if (bits > 0)
            text.Append(Digits[buffer << (5 - bits) & 31]);
        return text.ToString();
    }

    /// <summary>The bytes of the digits, or null when a digit is not one or the padding bits are not zero.</summary>
    private static byte[]? FromBase32(ReadOnlySpan<char> digits)
    {
        var bytes = new List<byte>();
        int buffer = 0, bits = 0;
        foreach (var c in digits)
        {
            // Letters that look like digits are read as those digits.
            var value = Digits.IndexOf(c switch { 'O' => '0', 'I' or 'L' => '1', _ => c });
            if (value < 0)
                return null;
            buffer = (buffer << 5 | value) & 0xFFF;
            bits += 5;
            if (bits >= 8)
            {
                bits -= 8;
                bytes.Add((byte)(buffer >> bits));
            }
        }
        return bits >= 5 || (buffer & ((1 << bits) - 1)) != 0 ? null : [.. bytes];
    }

    /// <summary>CRC-16/CCITT of the version byte and the bytes.</summary>
    private static int Crc16(int version, IEnumerable<byte> bytes)
    {
        var crc = 0xFFFF;
        foreach (var b in bytes.Prepend((byte)version))
        {
            crc ^= b << 8;
            for (var i = 0; i < 8; i++)
                crc = (crc & 0x8000) != 0 ? (crc << 1 ^ 0x1021) & 0xFFFF : crc << 1 & 0xFFFF;
        }
        return crc;
    }
}
