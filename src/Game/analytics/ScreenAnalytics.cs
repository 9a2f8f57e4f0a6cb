using Engine.Core;
using Engine.UI;
using static Quorel.Analytics.AnalyticID;

namespace Quorel.Analytics;

/// <summary>
/// Reports through the game-side tracker either a screen (opened when enabled, closed when disabled) or a control
/// (each click of the button on the same object).
/// </summary>
public sealed partial class ScreenAnalytics : MonoBehaviour
{
    public ScreenID screenID = ScreenID.none;
    public ButtonID buttonID = ButtonID.none;
    public TrackingType trackingType = TrackingType.Button;

    protected override void OnEnable()
    {
        if (trackingType == TrackingType.Screen)
            Track(ButtonID.open);
    }

    protected override void OnDisable()
    {
        if (trackingType == TrackingType.Screen)
            Track(ButtonID.close);
    }

    protected override void Start()
    {
        if (trackingType != TrackingType.Button)
            return;
        GetComponent<Button>()?.OnClick.AddListener(() => Track(buttonID));
    }

    private void Track(ButtonID button) =>
        TrackingManager.Instance?.TrackButtonGameScreen(screenID, button, GameData.Instance?.CurrentLevel ?? 0);
}
