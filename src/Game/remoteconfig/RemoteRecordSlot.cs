/*
 * Ties one record type to the delegates that read and write its fields on a FirebaseRemote, so
 * that the catalogue can loop over unrelated record classes as plain objects. Of builds a slot
 * from typed lambdas, and the accessors run them on the instance passed in; the slot itself holds
 * no record.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Json;

namespace Quorel.FirebaseService;

/// <summary>One key of the record catalogue: its record type and the live and default fields it fills.</summary>
internal sealed class RemoteRecordSlot
{
    private readonly Func<FirebaseRemote, object> getDefault;
    private readonly Action<FirebaseRemote, object> setDefault;
    private readonly Action<FirebaseRemote, object> setLive;

    private RemoteRecordSlot([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type recordType, Func<FirebaseRemote, object> getDefault, Action<FirebaseRemote, object> setDefault, Action<FirebaseRemote, object> setLive)
    {
        RecordType = recordType;
        this.getDefault = getDefault;
        this.setDefault = setDefault;
        this.setLive = setLive;
    }

    /// <summary>The remote key, which is the record's class name.</summary>
    public string Key => RecordType.Name;

    /// <summary>
    /// The annotation makes trimming keep the members that JSON parsing and GetFields reach by
    /// reflection.
    /// </summary>
    [DynamicallyAccessedMembers(JsonUtility.RecordMembers)]
    public Type RecordType { get; }

    /// <summary>
    /// The casts to T throw InvalidCastException for a record of another class, so records passed
    /// in must be of RecordType.
    /// </summary>
    public static RemoteRecordSlot Of<[DynamicallyAccessedMembers(JsonUtility.RecordMembers)] T>(Func<FirebaseRemote, T> getDefault, Action<FirebaseRemote, T> setDefault, Action<FirebaseRemote, T> setLive)
        where T : class =>
        new(typeof(T), r => getDefault(r), (r, v) => setDefault(r, (T)v), (r, v) => setLive(r, (T)v));

    public object GetDefault(FirebaseRemote remote) => getDefault(remote);

    public void SetDefault(FirebaseRemote remote, object record) => setDefault(remote, record);

    /// <summary>
    /// Passes the reference on uncopied: after UseDefaults, live and default are one object until
    /// ReadAll replaces the live one.
    /// </summary>
    public void SetLive(FirebaseRemote remote, object record) => setLive(remote, record);
}
