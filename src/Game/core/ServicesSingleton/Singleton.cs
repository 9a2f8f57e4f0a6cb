namespace QuorelSDK.Runtime.Singleton;

/// <summary>The services layer's plain single object, created on first access.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance => LazyInitializer.EnsureInitialized(ref instance);
}
