using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.Net;

namespace Quorel;

/// <summary>
/// Web-request routines for JSON and pictures. Each routine waits for its request without blocking a frame,
/// logs the outcome under the page name, calls its callback exactly once and then releases the request, so the
/// request handed to a callback is valid only during that call. No time-out or retry is set here.
/// </summary>
public static class APICallWebController
{
    public static IEnumerator GetRequest(string uri, Action<bool, WebRequest>? callback) =>
        Send(uri, WebRequest.Get(uri), callback);

    /// <summary>A GET with one request header <paramref name="header"/> = <paramref name="parrams"/>.</summary>
    public static IEnumerator GetRequest(string uri, string header, string parrams, Action<bool, WebRequest>? callback)
    {
        var request = WebRequest.Get(uri);
        request.SetRequestHeader(header, parrams);
        return Send(uri, request, callback);
    }

    /// <summary>A POST of <paramref name="postData"/> as a URL-encoded form body.</summary>
    public static IEnumerator PostRequest(string uri, string postData, Action<bool, WebRequest>? callback) =>
        Send(uri, WebRequest.Post(uri, postData), callback);

    public static IEnumerator PostRequest(string uri, WebForm form, Action<bool, WebRequest>? callback) =>
        Send(uri, WebRequest.Post(uri, form), callback);

    public static IEnumerator PostRequest(string uri, string header, string parrams, WebForm form, Action<bool, WebRequest>? callback)
    {
        var request = WebRequest.Post(uri, form);
        request.SetRequestHeader(header, parrams);
        return Send(uri, request, callback);
    }

    /// <summary>Downloads a picture; the callback gets no texture when the download or its decoding failed.</summary>
    public static IEnumerator GetTexture(string url, Action<bool, Texture2D?>? callback)
    {
        using var request = WebRequest.GetTexture(url);
        yield return request.SendWebRequest();
        var texture = request.Result == WebRequestResult.Success ? request.Texture : null;
        if (texture is null)
            Log.Error(request.Error);
        callback?.Invoke(texture is not null, texture);
    }

    /// <summary>The part of <paramref name="uri"/> after its last slash; empty for a uri that ends with one.</summary>
    public static string PageName(string uri) => uri[(uri.LastIndexOf('/') + 1)..];

    private static IEnumerator Send(string uri, WebRequest created, Action<bool, WebRequest>? callback)
    {
        using var request = created;
        yield return request.SendWebRequest();
        var page = PageName(uri);
        switch (request.Result)
        {
            case WebRequestResult.Success:
                Log.Info(page + ":\nReceived: " + request.Text);
                break;
            case WebRequestResult.ProtocolError:
                Log.Error(page + ": HTTP Error: " + request.Error);
                break;
            default:
                Log.Error(page + ": Error: " + request.Error);
                break;
        }
        callback?.Invoke(request.Result == WebRequestResult.Success, request);
    }
}
