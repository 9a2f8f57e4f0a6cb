namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Kinds of skin. Sent as the value names.</summary>
    public enum SkinType
    {
        None = 0,
        Skin = 1,
        Step = 2,
        Tube = 3,
    }
}
