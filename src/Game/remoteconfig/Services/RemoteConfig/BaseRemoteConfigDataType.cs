namespace QuorelSDK.Runtime.RemoteConfig;

/// <summary>A record of the services layer's remote config, registered and read under <see cref="Key"/>.</summary>
public abstract class BaseRemoteConfigDataType
{
    /// <summary>The remote key: the record's class name unless a record says otherwise.</summary>
    public virtual string Key => GetType().Name;

    public KeyValuePair<string, object> GetDictionaryItem() => new(Key, this);
}
