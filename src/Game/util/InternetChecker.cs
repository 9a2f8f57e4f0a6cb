using Engine.Core;

namespace Quorel;

/// <summary>
/// Shows the no-connection popup when the game starts, and again whenever the window comes back into focus,
/// if the machine has no network at all. It never hides the popup: only the popup's retry does.
/// </summary>
public sealed class InternetChecker : SingletonMonoBehaviour<InternetChecker>
{
    public GameObject? noInternetPopup;

    /// <summary>True when neither a local network nor mobile data is reachable.</summary>
    public static bool HasTurnOffInternet() => Application.InternetReachability == NetworkReachability.NotReachable;

    protected override void OnEnable() => Application.FocusChanged += OnApplicationFocus;

    protected override void OnDisable() => Application.FocusChanged -= OnApplicationFocus;

    protected override void Start() => Check();

    private void OnApplicationFocus(bool focused)
    {
        if (focused)
            Check();
    }

    private void Check()
    {
        if (HasTurnOffInternet())
            noInternetPopup?.SetActive(true);
    }
}
