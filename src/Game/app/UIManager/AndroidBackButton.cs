using Engine.Core;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>
/// Clicks its button when the device back key (Escape) is pressed. Of all the active back buttons only the one
/// drawn frontmost reacts, once per press, so the key closes the top popup and not the screens behind it.
/// </summary>
public sealed class AndroidBackButton : MonoBehaviour
{
    private bool pressed;

    public Button? button;

    protected override void Awake() => button ??= GetComponent<Button>();

    // Every back button chooses during the update, before any click can hide or show one, and the chosen one
    // clicks afterwards: all of them judge the same set of screens.
    protected override void Update()
    {
        if (button is null || !Input.GetKeyDown(Key.Escape))
            return;
        var front = EngineObject.FindObjectsOfType<AndroidBackButton>(includeInactive: false)
            .Where(b => b.IsActiveAndEnabled && b.button is not null)
            .MaxBy(b => b.DrawKey(), DrawKeyComparer.Instance);
        pressed = front == this;
    }

    protected override void LateUpdate()
    {
        if (!pressed)
            return;
        pressed = false;
        button?.OnClick.Invoke();
    }

    protected override void OnDisable() => pressed = false;

    /// <summary>The canvas's draw order, then the sibling indices from the root: later draws in front.</summary>
    private List<int> DrawKey()
    {
        var path = new List<int>();
        for (var node = Transform; node is not null; node = node.Parent)
            path.Insert(0, node.GetSiblingIndex());
        path.Insert(0, GetComponentInParent<Canvas>()?.DrawOrder ?? int.MinValue);
        return path;
    }
}
