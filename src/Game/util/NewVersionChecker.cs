using System.Collections;
using Engine.Core;
using Quorel.FirebaseService;

namespace Quorel;

/// <summary>Once remote configuration is in, shows the update popup when this version is not among the listed ones.</summary>
public sealed class NewVersionChecker : SingletonMonoBehaviour<NewVersionChecker>
{
    public GameObject? newVersionUpdatePopup;

    protected override void Start() => StartCoroutine(CheckNewVersion());

    private IEnumerator CheckNewVersion()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        if (API.Instance?.NewVersionAvailable() == true)
            newVersionUpdatePopup?.SetActive(true);
    }
}
