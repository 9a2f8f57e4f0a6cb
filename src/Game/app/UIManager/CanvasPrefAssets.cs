namespace Quorel.UIManager;

/// <summary>The screen catalogue a scene's canvas manager is created with.</summary>
public sealed class CanvasPrefAssets
{
    public List<CanvasPrefAssetItem> uiAsset = [];
}
