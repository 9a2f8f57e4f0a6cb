using System.Collections;
using Engine.Core;

namespace Quorel;

public sealed partial class API
{
    private Coroutine? disableLoadingRoutine;

    /// <summary>Shows the overlay, waits <paramref name="timeLoading"/> seconds of real time, then calls back; the overlay stays up.</summary>
    public void ShowLoading(Action? onClosed, float timeLoading = 0f) => StartCoroutine(ShowLoadingTime(onClosed, timeLoading));

    public void ActiveLoading(bool active, string info = LoadingText)
    {
        SetLoadingInfoText(info);
        loadingObj?.SetActive(active);
    }

    public void SetLoadingInfoText(string info = LoadingText)
    {
        if (loadingInfoText is not null)
            loadingInfoText.Value = info;
    }

    /// <summary>Hides the overlay after <paramref name="time"/> seconds of game time; a later call replaces an earlier one.</summary>
    public void DisableLoadingWithTime(float time = 0.5f)
    {
        if (disableLoadingRoutine is not null)
            StopCoroutine(disableLoadingRoutine);
        disableLoadingRoutine = StartCoroutine(DisableLoadingAfter(time));
    }

    private IEnumerator ShowLoadingTime(Action? onClosed, float timeLoading)
    {
        ActiveLoading(true);
        yield return new WaitForSecondsRealtime(timeLoading);
        onClosed?.Invoke();
    }

    private IEnumerator DisableLoadingAfter(float time)
    {
        yield return new WaitForSeconds(time);
        disableLoadingRoutine = null;
        ActiveLoading(false);
    }
}
