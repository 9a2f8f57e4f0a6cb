namespace Platform.Backend;

/// <summary>Push messaging: the app's registration token and the notifications that arrive for it.</summary>
public interface IMessagingService
{
    /// <summary>Raised with the registration token; a handler added once the token is known gets it at once.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised for each message pushed to the app, on the thread that delivered it.</summary>
    event Action<RemoteMessage>? MessageReceived;

    Task<string> GetTokenAsync();

    /// <summary>Asks for permission to show notifications; completes with whether it was granted.</summary>
    Task<bool> RequestPermissionAsync();
}
