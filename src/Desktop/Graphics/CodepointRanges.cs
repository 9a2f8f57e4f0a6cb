namespace Desktop.Graphics;

/// <summary>A set of Unicode code points kept as sorted, non-overlapping ranges (a font's character coverage).</summary>
internal sealed class CodepointRanges
{
    private readonly int[] starts;
    private readonly int[] ends;

    /// <param name="ranges">Inclusive ranges, in any order; overlapping or touching ones are merged.</param>
    public CodepointRanges(IEnumerable<(int First, int Last)> ranges)
    {
        var merged = new List<(int First, int Last)>();
        foreach (var range in ranges.Where(r => r.Last >= r.First).OrderBy(r => r.First))
        {
            if (merged.Count > 0 && range.First <= merged[^1].Last + 1)
                merged[^1] = (merged[^1].First, Math.Max(merged[^1].Last, range.Last));
            else
                merged.Add(range);
        }
        starts = [.. merged.Select(r => r.First)];
        ends = [.. merged.Select(r => r.Last)];
    }

    public bool Contains(int codepoint)
    {
        var at = Array.BinarySearch(starts, codepoint);
        if (at < 0)
            at = ~at - 1;
        return at >= 0 && codepoint <= ends[at];
    }

    /// <summary>Parses fontconfig's charset text: hexadecimal code points and ranges ("20-7e a0 100-17f").</summary>
    public static CodepointRanges ParseFontconfig(string charset)
    {
        var ranges = new List<(int, int)>();
        foreach (var item in charset.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var dash = item.IndexOf('-');
            var first = dash < 0 ? item : item[..dash];
            var last = dash < 0 ? item : item[(dash + 1)..];
            if (int.TryParse(first, System.Globalization.NumberStyles.HexNumber, null, out var from)
                && int.TryParse(last, System.Globalization.NumberStyles.HexNumber, null, out var to))
                ranges.Add((from, to));
        }
        return new CodepointRanges(ranges);
    }
}
