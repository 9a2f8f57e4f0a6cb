namespace Engine.Json;

/// <summary>Lets a record turn state the serializer cannot write (a hash map) into fields it can, and back.</summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Called just before the record's fields are written.</summary>
    void OnBeforeSerialize();

    /// <summary>Called just after the record's fields have been read.</summary>
    void OnAfterDeserialize();
}
