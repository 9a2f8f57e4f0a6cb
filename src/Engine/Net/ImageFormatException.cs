namespace Engine.Net;

/// <summary>Bytes that are not a picture the decoder reads, or one larger than allowed.</summary>
public sealed class ImageFormatException(string message) : Exception(message);
