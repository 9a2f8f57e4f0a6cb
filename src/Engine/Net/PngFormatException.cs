namespace Engine.Net;

/// <summary>Bytes that are not a PNG picture this decoder reads, or one beyond its size limits.</summary>
public sealed class PngFormatException(string message) : Exception(message);
