/*
 * Carries one logging switch, off until set, registered under "FirebaseConfig".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class FirebaseConfig : BaseRemoteConfigDataType
{
    public bool LogFirebaseMessagingToken;
}
