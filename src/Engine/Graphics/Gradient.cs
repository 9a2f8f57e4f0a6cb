namespace Engine.Graphics;

/// <summary>Colours placed along 0..1, blended linearly between neighbouring keys; held flat beyond the end keys.</summary>
public sealed class Gradient
{
    private (float Time, Color Color)[] keys = [];

    /// <summary>The keys sorted by time; an empty gradient evaluates to white.</summary>
    public IReadOnlyList<(float Time, Color Color)> ColorKeys => keys;

    public Gradient SetKeys(params (float Time, Color Color)[] colorKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        keys = [.. colorKeys.OrderBy(k => k.Time)];
        return this;
    }

    public Color Evaluate(float time)
    {
        if (keys.Length == 0)
            return Color.White;
        if (float.IsNaN(time) || time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            var (end, color) = keys[i];
            if (time > end)
                continue;
            var (start, from) = keys[i - 1];
            return end <= start ? color : Color.Lerp(from, color, (time - start) / (end - start));
        }
        return keys[^1].Color;
    }
}
