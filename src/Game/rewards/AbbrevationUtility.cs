namespace Quorel;

/// <summary>Short forms of large balances for counters: 25460 is "25.4K". The decimal digit is cut, not rounded.</summary>
public static class AbbrevationUtility
{
    private static readonly SortedDictionary<int, string> abbrevations = new()
    {
        [1000] = "K",
        [1000000] = "M",
        [1000000000] = "B",
    };

    public static string AbbreviateNumber(int number)
    {
        // Widened so that the magnitude of int.MinValue is representable.
        var magnitude = Math.Abs((long)number);
        foreach (var (threshold, suffix) in abbrevations.Reverse())
        {
            if (threshold > magnitude)
                continue;
            var sign = number < 0 ? "-" : string.Empty;
            return sign + magnitude / threshold + "." + magnitude % threshold / (threshold / 10) + suffix;
        }
        return number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
