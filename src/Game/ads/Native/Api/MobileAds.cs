using Engine.Core;

namespace Quorel;

/// <summary>
/// Entry of the higher-level native-ad API: finds the platform's client factory by name and raises ad events
/// on the main thread when asked to. The factory assemblies ship with platform builds, not with this program.
/// </summary>
public static class MobileAds
{
    public const string ClientFactoryTypeName = "Quorel.GoogleMobileAdsClientFactory";

    private static IClientFactory? clientFactory;
    private static SynchronizationContext? mainThreadContext;
    private static int mainThreadId;

    /// <summary>When set, events raised on another thread are posted to the recorded main-thread context.</summary>
    public static bool RaiseAdEventsOnUnityMainThread { get; set; }

    /// <summary>The platform's factory, created once; null when no platform assembly provides one.</summary>
    public static IClientFactory? GetClientFactory()
    {
        if (clientFactory is not null)
            return clientFactory;
        // The assembly that holds the factory on each platform, named in full so that a trimmed build sees the type.
        var type = Application.Platform switch
        {
            RuntimePlatform.Android => Type.GetType(ClientFactoryTypeName + ", Quorel.GoogleMobileAds.Android", throwOnError: false),
            RuntimePlatform.IPhonePlayer => Type.GetType(ClientFactoryTypeName + ", Quorel.GoogleMobileAds.iOS", throwOnError: false),
            _ => Type.GetType(ClientFactoryTypeName + ", Quorel.GoogleMobileAds.Unity", throwOnError: false),
        };
        if (type is not null && typeof(IClientFactory).IsAssignableFrom(type))
            clientFactory = (IClientFactory?)Activator.CreateInstance(type);
        return clientFactory;
    }

    /// <summary>Supplies the factory directly, for hosts that bring their own and for tests.</summary>
    public static void UseClientFactory(IClientFactory? factory) => clientFactory = factory;

    /// <summary>Records the calling thread as the main thread that events are posted to.</summary>
    public static void SetUnityMainThreadSynchronizationContext()
    {
        mainThreadContext = SynchronizationContext.Current;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    public static void RaiseAction(Action? action)
    {
        if (action is null)
            return;
        if (RaiseAdEventsOnUnityMainThread && mainThreadContext is not null && Environment.CurrentManagedThreadId != mainThreadId)
            mainThreadContext.Post(_ => action(), null);
        else
            action();
    }

    /// <summary>Forgets the factory and the recorded thread, for tests and restarts.</summary>
    public static void Reset()
    {
        clientFactory = null;
        mainThreadContext = null;
        mainThreadId = 0;
        RaiseAdEventsOnUnityMainThread = false;
    }
}
