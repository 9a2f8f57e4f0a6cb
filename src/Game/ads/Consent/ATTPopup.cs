using Engine.Core;
using Engine.Storage;

namespace Quorel;

/// <summary>The explanation screen shown once before the system's tracking-permission request.</summary>
public sealed class ATTPopup : MonoBehaviour
{
    public const string ShowedATTKey = "ShowedATT";

    public GameObject? attPreObject;
    public Action? nextAction;

    public bool ShowedATT
    {
        get => PlayerPrefs.GetInt(ShowedATTKey) == 1;
        set => PlayerPrefs.SetInt(ShowedATTKey, value ? 1 : 0);
    }

    /// <summary>Shows the explanation and keeps <paramref name="action"/> for after it, when the request is offered and was never shown.</summary>
    public bool CheckATTReadly(Action? action)
    {
        if (!ATT.IsOSReady() || ShowedATT)
            return false;
        nextAction += action;
        attPreObject?.SetActive(true);
        return true;
    }

    public void NextClick()
    {
        attPreObject?.SetActive(false);
        nextAction?.Invoke();
    }
}
