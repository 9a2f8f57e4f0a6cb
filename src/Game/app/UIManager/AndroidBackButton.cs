using Engine.Core;
using Engine.UI;

namespace Quorel.UIManager;

/// <summary>Clicks its button when the device back key (Escape) goes down; every active back button reacts to the press.</summary>
public sealed class AndroidBackButton : MonoBehaviour
{
    public Button? button;

    protected override void Awake() => button ??= GetComponent<Button>();

    protected override void Update()
    {
        if (button is not null && Input.GetKeyDown(Key.Escape))
            button.OnClick.Invoke();
    }
}
