namespace Engine.Core;

/// <summary>
/// A held key that repeats as in a desktop text field: once when pressed, again after <see cref="Delay"/>, then every
/// <see cref="Interval"/> while it stays down. Asked once a frame for each key it watches; runs on unscaled time.
/// </summary>
public sealed class KeyRepeat
{
    public const float Delay = 0.5f;
    public const float Interval = 1f / 30f;

    private readonly Dictionary<Key, double> nextRepeat = [];

    /// <summary>How many times the key acts this frame: 1 for a press, and the repeats due since the last frame.</summary>
    public int Count(Key key)
    {
        if (Input.GetKeyDown(key))
        {
            nextRepeat[key] = Time.UnscaledTimeAsDouble + Delay;
            return 1;
        }
        if (!Input.GetKey(key) || !nextRepeat.TryGetValue(key, out var next))
        {
            nextRepeat.Remove(key);
            return 0;
        }
        var repeats = 0;
        for (; next <= Time.UnscaledTimeAsDouble; next += Interval)
            repeats++;
        nextRepeat[key] = next;
        return repeats;
    }
}
