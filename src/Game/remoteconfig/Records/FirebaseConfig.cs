namespace Quorel.FirebaseService;

public sealed class FirebaseConfig
{
    /// <summary>When set, the messaging token is fetched and written to the log once the records are read.</summary>
    public bool LogFirebaseMessagingToken;
}
