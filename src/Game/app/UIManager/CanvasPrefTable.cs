namespace Quorel.UIManager;

/// <summary>The catalogue of screens that are registered only when first used.</summary>
public sealed class CanvasPrefTable
{
    /// <summary>Where the table is found among the canvas resources.</summary>
    public const string ResourcePath = "CanvasPrefTable";

    public List<UISerializer> Serializers = [];
}
