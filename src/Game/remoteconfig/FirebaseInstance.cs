namespace Quorel.FirebaseService;

/// <summary>The game's way through the backend readiness gate.</summary>
public static class FirebaseInstance
{
    public static bool HasInstance => QuorelSDK.Runtime.Core.FirebaseInstance.HasInstance;

    /// <summary>Runs <paramref name="callback"/> once the backend is ready, at once when it already is.</summary>
    public static void CheckAndTryInit(Action callback) => QuorelSDK.Runtime.Core.FirebaseInstance.TryCall(callback);
}
