namespace Quorel;

/// <summary>How the native banner is requested and how it behaves once expanded.</summary>
[Serializable]
public sealed class NativeBannerSettings
{
    public bool IsCollapsible = true;
    public int MaxRetries = 3;
    public int Height = 150;
    public string Template = NativeTemplateId.BannerFull;
    public int AdChoicePosition = -1;

    /// <summary>Seconds of game time an expanded banner stays expanded; below 1 it never collapses by itself.</summary>
    public float AutoCollapseDuration = 5f;
    public bool AutoCollapse = true;
}
