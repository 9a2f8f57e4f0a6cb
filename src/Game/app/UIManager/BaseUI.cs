using Engine.Core;

namespace Quorel.UIManager;

/// <summary>Base of every screen and popup; the canvas manager sets its name and layer when it creates it.</summary>
public abstract class BaseUI : MonoBehaviour
{
    public eUIType uiType;

    public eUIName uiName;

    /// <summary>Runs every time the screen is shown; <paramref name="args"/> may be absent.</summary>
    public virtual void Init(object?[]? args)
    {
    }

    /// <summary>Hides the screen and keeps it for reuse.</summary>
    public virtual void Pop() => CanvasManager.Instance?.Pop(this);
}
