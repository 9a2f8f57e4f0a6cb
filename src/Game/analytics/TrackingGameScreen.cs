using Engine.Core;
using Engine.UI;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel.Analytics;

/// <summary>
/// Reports a screen or button it stands for: the screen opening when the object is enabled, the button shown,
/// and each click of a button on the same object. The screens are set on the scene object.
/// </summary>
public sealed class TrackingGameScreen : MonoBehaviour
{
    public ButtonName buttonName = ButtonName.None;
    public ScreenName screenOpen = ScreenName.None;

    /// <summary>The screen being left; when not set, the location at the first moment it is needed, then kept.</summary>
    public ScreenName screenClose = ScreenName.None;

    public bool isTrackingShowButton;
    public bool isTrackingClickButton = true;

    /// <summary>Set on some scene objects; nothing reads it.</summary>
    public GameModeName _gameMode = GameModeName.none;

    protected override void OnEnable()
    {
        TakeScreenCloseFromLocation();
        if (buttonName != ButtonName.None)
        {
            if (isTrackingShowButton)
                TrackingManagerCustom.TrackingGameScreen(buttonName, ButtonState.Show, ScreenName.None, ScreenName.None);
            return;
        }
        if (screenOpen == ScreenName.None)
            return;
        TrackingManagerCustom.TrackingGameScreen(ButtonName.None, ButtonState.Show, screenOpen, screenClose);
        SetLocation(screenOpen);
    }

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button is not null && isTrackingClickButton)
            button.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        TakeScreenCloseFromLocation();
        TrackingManagerCustom.TrackingGameScreen(buttonName, ButtonState.Click, screenOpen, screenClose);
        if (screenOpen != ScreenName.None)
            SetLocation(screenOpen);
    }

    private void TakeScreenCloseFromLocation()
    {
        if (screenClose == ScreenName.None && screenOpen != ScreenName.None)
            screenClose = GetLocation();
    }
}
