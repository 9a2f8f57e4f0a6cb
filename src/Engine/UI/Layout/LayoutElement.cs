namespace Engine.UI;

/// <summary>Settings a layout group reads from a child.</summary>
public sealed class LayoutElement : UIBehaviour
{
    /// <summary>The layout group leaves this child where it is and gives it no cell.</summary>
    public bool IgnoreLayout { get; set; }
}
