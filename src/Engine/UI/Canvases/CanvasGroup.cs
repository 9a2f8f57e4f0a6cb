namespace Engine.UI;

/// <summary>Fades, locks or lets clicks through a whole subtree at once.</summary>
public sealed class CanvasGroup : UIBehaviour
{
    public CanvasGroup() => DrawRole = DrawRole.CanvasGroup;

    private float alpha = 1f;

    /// <summary>Multiplies the alpha of everything below, together with the groups above.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Controls below accept input only while every group above them allows it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer raycasts pass through the graphics below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
