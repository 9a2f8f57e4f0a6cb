/*
 * Passes cloud-messaging tokens and messages on to the game's own events. A coroutine begun in
 * Start waits for the remote fetch, then subscribes to the platform service if there is one;
 * OnDestroy unsubscribes. Notifications are handed to the dispatcher before they touch state or
 * raise events.
 */
using System.Collections;
using Engine.Core;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Quorel;

public sealed partial class API
{
    /// <summary>
    /// Kept so that unsubscribing reaches the same object that was subscribed to; null means no
    /// subscription is held.
    /// </summary>
    private IMessagingService? messaging;

    public event Action<string>? EventOnTokenReceived;

    public event Action<RemoteMessage>? EventOnMessageReceived;

    /// <summary>The latest cloud-messaging registration token; empty until one arrives.</summary>
    public string FirebaseMessagingToken { get; private set; } = string.Empty;

    private IEnumerator WaitRemoteForMessaging()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        messaging = PlatformServices.Messaging;
        if (messaging is null)
            yield break;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    private void UnsubscribeMessaging()
    {
        // Destruction may come before the remote fetch completes, or on a platform without
        // messaging, and then there is nothing to detach.
        if (messaging is null)
            return;
        messaging.TokenReceived -= OnTokenReceived;
        messaging.MessageReceived -= OnMessageReceived;
        messaging = null;
    }

    // Notifications may come from any thread; the forwarders run on the main thread.
    private void OnTokenReceived(string token) => OnMainThread(() =>
    {
        // Stored before the event is raised, so a listener that reads FirebaseMessagingToken sees
        // the new token.
        FirebaseMessagingToken = token;
        EventOnTokenReceived?.Invoke(token);
        Log.Info("Firebase Messaging Token: " + token);
    });

    private void OnMessageReceived(RemoteMessage message) => OnMainThread(() => EventOnMessageReceived?.Invoke(message));

    private static void OnMainThread(Action action)
    {
        // With a living dispatcher the action is handed over through BeginInvoke. Without one it
        // runs at once on the calling thread, so the notification is not lost.
        if (Dispatcher.Current is { IsAlive: true } dispatcher)
            dispatcher.BeginInvoke(action);
        else
            action();
    }
}
