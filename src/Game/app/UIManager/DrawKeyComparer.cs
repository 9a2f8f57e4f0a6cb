namespace Quorel.UIManager;

/// <summary>Orders draw keys lexicographically; a key that extends another (a child) comes after it.</summary>
public sealed class DrawKeyComparer : IComparer<List<int>>
{
    public static readonly DrawKeyComparer Instance = new();

    public int Compare(List<int>? x, List<int>? y)
    {
        if (x is null || y is null)
            return (x is null ? 0 : 1) - (y is null ? 0 : 1);
        for (var i = 0; i < Math.Min(x.Count, y.Count); i++)
        {
            if (x[i] != y[i])
                return x[i].CompareTo(y[i]);
        }
        return x.Count.CompareTo(y.Count);
    }
}
