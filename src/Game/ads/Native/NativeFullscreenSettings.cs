namespace Quorel;

/// <summary>The layout of the full-screen native ad and the seconds before it can be closed.</summary>
[Serializable]
public sealed class NativeFullscreenSettings
{
    public string Template = NativeTemplateId.FullScreenAuto;
    public int CountDownDuration = 5;
}
