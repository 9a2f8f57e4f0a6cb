namespace Engine.Animation;

/// <summary>
/// The named layers world skeletons sort by, back to front. Names not listed sort after the listed ones,
/// by name.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] names = [Default];

    public static IReadOnlyList<string> Names => names;

    public static void SetNames(params string[] layerNames) => names = [.. layerNames];

    internal static int Compare(string a, string b)
    {
        if (a == b)
            return 0;
        var ia = Array.IndexOf(names, a);
        var ib = Array.IndexOf(names, b);
        if (ia >= 0 && ib >= 0)
            return ia.CompareTo(ib);
        if (ia >= 0 || ib >= 0)
            return ia >= 0 ? -1 : 1;
        return string.CompareOrdinal(a, b);
    }

    internal static void Reset() => names = [Default];
}
