namespace Quorel;

/// <summary>Counters that stop at their largest value instead of wrapping round to a negative one.</summary>
public static class SaturatingCount
{
    public static int Next(int count) => count == int.MaxValue ? count : count + 1;
}
