using System.Collections;
using Engine.Core;
using Quorel.FirebaseService;
using Quorel.Services;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>The routine that learns the analytics app-instance id once the backend is ready.</summary>
public static class FirebaseAppInstanceId
{
    /// <summary>
    /// Waits for the backend, asks the analytics service for the id, polls the request each frame and hands the id
    /// to <paramref name="store"/>. A failed request is logged and stores nothing.
    /// </summary>
    public static IEnumerator Request(Action<string> store)
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseInitCompleted);
        var analytics = PlatformServices.Analytics;
        if (analytics is null)
            yield break;
        var request = analytics.GetAppInstanceIdAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            Log.Warning("Firebase App Instance Id request failed: " + (request.Exception?.GetBaseException().Message ?? "canceled"));
            yield break;
        }
        store(request.Result);
        Log.Info("Firebase App Instance Id: " + request.Result);
    }
}
