using Engine.Core;
using Engine.UI;
using Quorel.FirebaseService;

namespace Quorel;

/// <summary>
/// Asks the player to update; the game stands still while it is shown. A forced update has no later button and
/// stays open after the store is opened, so the game cannot be played on until the player updates.
/// </summary>
public sealed class NewVersionUpdatePopup : MonoBehaviour
{
    public Button? updateBtn;
    public Button? laterBtn;
    public bool forceUpdate;
    public float currentTimeScale = 1f;

    protected override void OnEnable()
    {
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    protected override void OnDisable() => Time.TimeScale = currentTimeScale;

    protected override void Start()
    {
        forceUpdate = FirebaseRemote.Instance?.GetStoreConfig().ForceUpdate ?? false;
        updateBtn?.OnClick.AddListener(OnUpdate);
        laterBtn?.OnClick.AddListener(Hide);
        laterBtn?.GameObject.SetActive(!forceUpdate);
    }

    private void OnUpdate()
    {
        if (API.Instance is { } api)
            Application.OpenURL(api.StoreLinkGame());
        if (!forceUpdate)
            Hide();
    }

    private void Hide() => GameObject.SetActive(false);
}
