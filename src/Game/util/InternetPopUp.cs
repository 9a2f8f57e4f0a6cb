using Engine.Core;
using Engine.UI;
using Quorel.Analytics;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>The no-connection popup: the game stands still while it is shown, and only a retry with the network back closes it.</summary>
public sealed class InternetPopUp : MonoBehaviour
{
    public Button? retryButton;
    public float currentTimeScale;

    protected override void Start() => retryButton?.OnClick.AddListener(Retry);

    protected override void OnEnable()
    {
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        TrackingManagerCustom.TrackingGameScreenAutoOpen(ScreenName.PopupNoInternet);
    }

    private void Retry()
    {
        if (InternetChecker.HasTurnOffInternet())
        {
            TrackingManagerCustom.TrackingGameScreenButtonClick(ButtonName.BtnRetryNoInternet, screenClose: ScreenName.None);
            return;
        }
        Time.TimeScale = currentTimeScale;
        GameObject.SetActive(false);
        TrackingManagerCustom.TrackingGameScreenButtonClick(ButtonName.BtnRetryNoInternet, screenClose: ScreenName.PopupNoInternet);
    }
}
