using Engine.Core;
using Platform.Backend;
using Quorel.Services;

namespace Quorel.FirebaseService;

/// <summary>
/// Listens for the messaging token and pushed messages once the backend is ready, keeps the latest token and
/// passes both notifications on. They may arrive on any thread; so are the events raised.
/// </summary>
public sealed class FirebaseMessaging : MonoBehaviour
{
    private static volatile string firebaseMessagingToken = string.Empty;
    private IMessagingService? subscribed;

    public static event Action<string>? EventOnTokenReceived;

    public static event Action<RemoteMessage>? EventOnMessageReceived;

    /// <summary>The latest registration token; empty until one is received.</summary>
    public static string FirebaseMessagingToken => firebaseMessagingToken;

    /// <summary>Forgets the token and the subscribers: a fresh run, for tests and restarts.</summary>
    public static void Reset()
    {
        firebaseMessagingToken = string.Empty;
        EventOnTokenReceived = null;
        EventOnMessageReceived = null;
    }

    protected override void Start() => FirebaseInstance.CheckAndTryInit(Subscribe);

    protected override void OnDestroy()
    {
        if (subscribed is null)
            return;
        subscribed.TokenReceived -= OnTokenReceived;
        subscribed.MessageReceived -= OnMessageReceived;
        subscribed = null;
    }

    private void Subscribe()
    {
        if (subscribed is not null || IsDestroyed)
            return;
        subscribed = PlatformServices.Messaging ?? throw new InvalidOperationException("no messaging service is set");
        subscribed.TokenReceived += OnTokenReceived;
        subscribed.MessageReceived += OnMessageReceived;
    }

    private static void OnTokenReceived(string token)
    {
        firebaseMessagingToken = token;
        EventOnTokenReceived?.Invoke(token);
    }

    private static void OnMessageReceived(RemoteMessage message) => EventOnMessageReceived?.Invoke(message);
}
