namespace Engine.Json;

/// <summary>Makes a non-public field part of its record's JSON form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
