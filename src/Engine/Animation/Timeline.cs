namespace Engine.Animation;

/// <summary>Keyed values of one animation for one bone or slot.</summary>
internal abstract class Timeline
{
    private readonly float[] times;

    protected Timeline(float[] times)
    {
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
                throw new ArgumentException("Keys must be in time order.");
        }
        this.times = times;
    }

    /// <summary>Poses the skeleton at <paramref name="time"/>; <paramref name="weight"/> (0..1) is the share of this animation in a cross-fade.</summary>
    public abstract void Apply(Skeleton skeleton, float time, float weight);

    /// <summary>The key before or at <paramref name="time"/> (-1 before the first) and the eased progress to the next key.</summary>
    protected (int key, float progress) Locate(float time)
    {
        if (times.Length == 0 || time < times[0])
            return (-1, 0f);
        var key = times.Length - 1;
        for (var i = 1; i < times.Length; i++)
        {
            if (time < times[i])
            {
                key = i - 1;
                break;
            }
        }
        if (key == times.Length - 1)
            return (key, 0f);
        var span = times[key + 1] - times[key];
        var t = span > 0f ? (time - times[key]) / span : 1f;
        return (key, t * t * (3f - 2f * t));
    }
}
