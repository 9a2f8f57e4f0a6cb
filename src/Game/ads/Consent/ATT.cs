using System.Collections;

namespace Quorel;

/// <summary>
/// The app-tracking-permission check. Only iOS offers the request; this program never sees it offered, so the
/// flow shows nothing and the facade marks tracking as done itself.
/// </summary>
public static class ATT
{
    public static bool isChecked;
    private static bool _isOSready;
    public static bool attTrackingDone;

    /// <summary>Whether the operating system offers the tracking-permission request; marks the check as made.</summary>
    public static bool IsOSReady()
    {
        isChecked = true;
        return _isOSready;
    }

    public static IEnumerator CRRequestATTracking()
    {
        IsOSReady();
        yield break;
    }

    /// <summary>The attribution SDK needs no wait for the tracking answer here.</summary>
    public static void AppsFlyerWait()
    {
    }

    /// <summary>Forgets the check and the answer: a fresh run.</summary>
    public static void Reset()
    {
        isChecked = false;
        _isOSready = false;
        attTrackingDone = false;
    }
}
