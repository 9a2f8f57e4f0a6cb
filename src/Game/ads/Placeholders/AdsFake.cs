using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>
/// A placeholder ad of the development host. A full-screen one pauses game time and sound, counts down in real
/// time, then offers its close button; closing calls back once with true, and only then gives time and sound back.
/// </summary>
public sealed class AdsFake : MonoBehaviour
{
    public const string SuccessText = "SUCCESSFULLY";
    public const int CountdownFontSize = 150;
    public const int SuccessFontSize = 50;

    /// <summary>Logged after a full-screen ad's title once its close button is offered.</summary>
    public const string CloseShownLog = ": close button shown";

    public Text? titleAds;
    public Text? timeText;
    public Button? closeButton;
    public Action<bool>? closeAction;
    public float timeScale;

    /// <summary>The ring around the countdown, shown while it runs.</summary>
    public GameObject? countdownRing;

    /// <summary>The arc of the ring, drained as the seconds pass.</summary>
    public Image? countdownFill;

    private double countdownEnd;
    private int countdownLength;

    private bool IsBanner => Name.Contains("Banner", StringComparison.Ordinal);

    public void Init(string title, Action<bool>? onClosed, int waitingTime)
    {
        Transform.SetAsLastSibling();
        StopAllCoroutines();
        closeAction = onClosed;
        if (titleAds is not null)
            titleAds.Value = title;
        timeScale = Time.TimeScale;
        if (!IsBanner)
        {
            AudioListener.Volume = 0f;
            SetTimeScale(0f);
        }
        if (waitingTime > 0)
        {
            closeButton?.GameObject.SetActive(false);
            countdownRing?.SetActive(true);
            if (timeText is not null)
                timeText.FontSize = CountdownFontSize;
            StartCoroutine(CountDown(waitingTime));
        }
        else
            ShowClose();
    }

    /// <summary>The close button: the callback first, while the game is still paused, then time and sound come back.</summary>
    public void Close()
    {
        var callback = closeAction;
        closeAction = null;
        GetComponentInParent<API>()?.ActiveLoading(false);
        GameObject.SetActive(false);
        callback?.Invoke(true);
        // A banner never paused anything; a placeholder the callback put up again keeps the game paused.
        if (IsBanner || GameObject.ActiveSelf)
            return;
        AudioListener.Volume = 1f;
        SetTimeScale(timeScale);
    }

    protected override void Start() => closeButton?.OnClick.AddListener(Close);

    protected override void Update()
    {
        if (countdownFill is null || countdownLength <= 0)
            return;
        var left = countdownEnd - Time.RealtimeSinceStartupAsDouble;
        countdownFill.FillAmount = (float)Math.Clamp(left / countdownLength, 0d, 1d);
    }

    private IEnumerator CountDown(int waitingTime)
    {
        countdownLength = waitingTime;
        countdownEnd = Time.RealtimeSinceStartupAsDouble + waitingTime;
        for (var left = waitingTime; left > 0; left--)
        {
            if (timeText is not null)
                timeText.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
        }
        ShowClose();
    }

    private void ShowClose()
    {
        countdownLength = 0;
        countdownRing?.SetActive(false);
        closeButton?.GameObject.SetActive(true);
        if (!IsBanner)
            Log.Info(titleAds?.Value + CloseShownLog);
        if (timeText is null)
            return;
        timeText.Value = SuccessText;
        timeText.FontSize = SuccessFontSize;
    }

    /// <summary>Through the time manager when the scene has one, so its log and state stay true.</summary>
    private static void SetTimeScale(float scale)
    {
        if (TimeManager.IsInstanceValid())
            TimeManager.Instance!.SetTimeScale(scale);
        else
            Time.TimeScale = scale;
    }
}
