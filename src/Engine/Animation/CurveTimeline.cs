namespace Engine.Animation;

/// <summary>A timeline whose values blend between neighbouring keys by the eased progress.</summary>
internal abstract class CurveTimeline<T> : Timeline
{
    private readonly T[] values;

    protected CurveTimeline(float[] times, T[] values) : base(times) => this.values = values;

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    protected T Sample(float time)
    {
        var (key, progress) = Locate(time);
        if (key < 0)
            return values[0];
        if (key == values.Length - 1)
            return values[key];
        return Lerp(values[key], values[key + 1], progress);
    }

    protected abstract T Lerp(T from, T to, float progress);
}
