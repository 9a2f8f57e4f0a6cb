using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Platform.Backend;
using Quorel.Services;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Core;

/// <summary>
/// The readiness gate every backend user passes through. The first caller starts the dependency check; callers
/// that come while it runs are queued, and all of them are released once, on the main thread, when it answers.
/// Called from the main thread.
/// </summary>
public static class FirebaseInstance
{
    private static readonly List<Action> pending = [];
    private static bool hasApp;
    private static bool isInitializing;

    /// <summary>True once the check has answered that the backend is available.</summary>
    public static bool HasInstance => hasApp;

    public static void TryCall(Action onReady)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        if (hasApp)
        {
            QuorelLogger.LogColor(Color.Green, "Instance already exists. Call event");
            onReady();
            return;
        }
        if (isInitializing)
        {
            QuorelLogger.LogColor(Color.Yellow, "Instance is initializing. Push event to pending stack");
            pending.Add(onReady);
            return;
        }
        QuorelLogger.LogColor(Color.Yellow, "Initializing Firebase Instance");
        isInitializing = true;
        pending.Add(onReady);
        try
        {
            Init();
        }
        catch (Exception e)
        {
            // The callback stays queued: the next caller starts a new check that releases it.
            QuorelLogger.LogError("Firebase initialization failed: " + e.Message);
            isInitializing = false;
        }
    }

    /// <summary>Asks the platform to check and fix the backend's dependencies; the answer is handled on the main thread.</summary>
    public static void Init()
    {
        var readiness = PlatformServices.Readiness ?? throw new InvalidOperationException("no backend readiness service is set");
        var check = readiness.CheckAndFixDependenciesAsync();
        // The check may finish on any thread; the frame loop polls it, so the answer is handled between frames.
        Action? poll = null;
        poll = () =>
        {
            if (!check.IsCompleted)
                return;
            EngineLoop.FrameEnded -= poll;
            try
            {
                OnChecked(check);
            }
            catch (Exception e)
            {
                // Raised inside the frame loop: logged here so that it cannot stop the frame.
                Log.Exception(e);
            }
        };
        EngineLoop.FrameEnded += poll;
    }

    /// <summary>Forgets the instance and the queue: a fresh run, for tests and restarts.</summary>
    public static void Reset()
    {
        pending.Clear();
        hasApp = false;
        isInitializing = false;
    }

    private static void OnChecked(Task<DependencyStatus> check)
    {
        isInitializing = false;
        if (!check.IsCompletedSuccessfully)
        {
            // A check that failed is treated like one that could not start: the queue waits for the next caller.
            QuorelLogger.LogError("Firebase initialization failed: " + (check.Exception?.GetBaseException().Message ?? "the check was canceled"));
            return;
        }
        var status = check.Result;
        if (status == DependencyStatus.Available)
        {
            hasApp = true;
            PlatformServices.Analytics?.SetAnalyticsCollectionEnabled(true);
            ReleasePending();
            QuorelLogger.LogColor(Color.Green, "Firebase Available!");
            return;
        }
        ReleasePending();
        QuorelLogger.LogColor(Color.Red, string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
    }

    /// <summary>Runs every queued callback once. The queue is emptied first, so a callback may call the gate again.</summary>
    private static void ReleasePending()
    {
        var released = pending.ToArray();
        pending.Clear();
        foreach (var onReady in released)
        {
            try
            {
                onReady();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
