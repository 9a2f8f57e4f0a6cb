using System.Text.Json.Serialization;

namespace Platform.Backend;

/// <summary>
/// The JSON text of a default that is not text already, generated at build time: the plain values and lists of them a
/// default can be (records arrive as their JSON text).
/// </summary>
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool[]))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(long[]))]
[JsonSerializable(typeof(float[]))]
[JsonSerializable(typeof(double[]))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class DefaultValueJson : JsonSerializerContext;
