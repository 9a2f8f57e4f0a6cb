namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>One ad event: the format, what happened, where, and a message or value that goes with it.</summary>
[Serializable]
public sealed class AdActionInfo
{
    public AdType AdType;
    public AdActionType ActionType;
    public AdPosition AdPosition;
    public string Message = string.Empty;
    public long Value;
}
