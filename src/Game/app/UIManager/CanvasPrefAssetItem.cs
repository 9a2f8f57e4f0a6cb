using Engine.Core;

namespace Quorel.UIManager;

/// <summary>One screen of the scene's catalogue: its name, layer and template.</summary>
public sealed class CanvasPrefAssetItem
{
    public eUIName key;

    public eUIType type;

    /// <summary>Builds a new instance of the screen under the given layer object.</summary>
    public Func<Transform, BaseUI>? ui;

    /// <summary>Label shown in editing tools.</summary>
    public string _key = "None";
}
