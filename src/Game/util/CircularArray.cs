namespace QuorelSDK.Runtime.Core.Utils;

/// <summary>A ring cursor over a fixed array: a, b, c, a, b, … starting from the first element.</summary>
public sealed class CircularArray<T>(T[] data)
{
    private readonly T[] _data = data;
    private int _index = -1;

    public int NextIndex => _index < 0 || _index + 1 >= _data.Length ? 0 : _index + 1;

    public T[] Data => _data;

    public bool IsValid => _data.Length > 0;

    /// <summary>Moves to the next element and returns it. Needs a non-empty array: test <see cref="IsValid"/> first.</summary>
    public T GetNextValue()
    {
        var next = NextIndex;
        var value = _data[next];
        _index = next;
        return value;
    }
}
