/*
 * Collects form parts in two lists and turns them into HTTP content when WebRequest.Post asks for
 * it. Names are not checked for duplicates, so a repeated name adds another part.
 */
using System.Net.Http.Headers;

namespace Engine.Net;

/// <summary>Fields and files of a multipart form, sent by a POST request.</summary>
public sealed class WebForm
{
    private readonly List<(string Name, string Value)> fields = [];
    private readonly List<(string Name, byte[] Data, string FileName, string MimeType)> files = [];

    public void AddField(string name, string value) => fields.Add((name, value));

    public void AddBinaryData(string name, byte[] data, string fileName = "file.dat", string mimeType = "application/octet-stream") =>
        files.Add((name, data, fileName, mimeType));

    /// <summary>
    /// Builds new content on each call, text fields before files, each group in the order added.
    /// </summary>
    internal HttpContent ToContent()
    {
        var content = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            content.Add(new StringContent(value), name);
        foreach (var (name, data, fileName, mimeType) in files)
        {
            var part = new ByteArrayContent(data);
            // The constructor throws FormatException on a malformed MIME type, so a bad one
            // surfaces here, not in AddBinaryData.
            part.Headers.ContentType = new MediaTypeHeaderValue(mimeType);
            content.Add(part, name, fileName);
        }
        return content;
    }
}
