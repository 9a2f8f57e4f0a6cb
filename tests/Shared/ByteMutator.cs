using System.Text;

namespace TestSupport;

/// <summary>
/// Seeded damage for fuzz tests: each case is a sample with one to three edits, such as a flipped or dropped byte, a
/// cut, a repeated stretch, or an inserted fragment that parsers find hard (invalid UTF-8, lone surrogates, huge numbers).
/// </summary>
public sealed class ByteMutator(int seed)
{
    private static readonly byte[][] Fragments =
    [
        [0xFF], [0xC3], [0xED, 0xA0, 0x80], [0xEF, 0xBB, 0xBF], [0x00],
        .. new[]
        {
            "\"", "{", "}", "[", "]", ",", ":", "null", "true", "{}", "[]", "\\ud800", "\\udc00\\ud800", "\\u0000",
            "1e400", "-1e400", "1e39", "-0", "NaN", "Infinity", "99999999999999999999", "0.001", "-1",
            "\"value\"", "\"t\"", "\"x\"", "\"type\":\"up\"", "\n", "\r\n",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    private readonly Random random = new(seed);

    public byte[] Mutate(byte[] sample)
    {
        var bytes = new List<byte>(sample);
        var edits = random.Next(1, 4);
        for (var i = 0; i < edits; i++)
            Edit(bytes);
        return [.. bytes];
    }

    private void Edit(List<byte> bytes)
    {
        var at = random.Next(bytes.Count + 1);
        switch (random.Next(6))
        {
            case 0 when at < bytes.Count:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when at < bytes.Count:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 8)));
                break;
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3 when at < bytes.Count:
                var length = Math.Min(bytes.Count - at, random.Next(1, 32));
                bytes.InsertRange(at, bytes.GetRange(at, length));
                break;
            default:
                bytes.InsertRange(at, Fragments[random.Next(Fragments.Length)]);
                break;
        }
    }
}
