/*
 * Fetches text and pictures over HTTP without blocking the frame. The public methods start a
 * routine that launches Fetch, waits for its task and then reports through the callback. Fetch
 * turns refused addresses, time-outs and network errors into a Transfer, so the routines check a
 * result instead of catching those. Pictures can be kept in a cache by address, which DownTexture
 * consults first.
 */
using System.Collections;
using System.Globalization;
using Engine.Host;
using Engine.Rendering;
using Engine.Routines;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Utils;

namespace TesselCore.Net;

/// <summary>
/// Plain HTTP requests besides the game server's socket: configuration downloads and pictures by address. Each
/// request runs as a routine on this component, so its callback comes later on the main thread. Only http and
/// https addresses are fetched, and no body larger than the payload cap is read.
/// </summary>
public sealed class HttpMgr : BaseMonoMgr<HttpMgr>
{
    public const int TextureTimeoutSeconds = 5;

    // One client for the process: the engine's web requests send through it too.
    private static HttpClient client => Engine.Content.WebRequest.SharedClient;

    /// <summary>
    /// Keyed by the full address, query included; nothing in this class removes an entry.
    /// </summary>
    private readonly Dictionary<string, Texture> textureCache = new(StringComparer.Ordinal);

    public int CachedTextureCount => textureCache.Count;

    /// <summary>GET, or with <paramref name="post"/> a form POST of the data as JSON; nothing happens without a callback.</summary>
    public void Send(string url, Action<bool, HttpDownloadHandler>? callback, int timeout, bool post = false, Hashtable? data = null)
    {
        if (callback is null)
        {
            return;
        }

        if (post)
        {
            // Missing data is sent as an empty value. The text {"a":1} goes out as the form body
            // =%7B%22a%22%3A1%7D.
            PostForm(url, callback, timeout, data is null ? string.Empty : JsonUtil.ToJson(data));
        }
        else
        {
            Get(url, callback, timeout);
        }
    }

    public void Get(string url, Action<bool, HttpDownloadHandler> callback, int timeout) =>
        StartRoutine(RequestRoutine(url, () => new HttpRequestMessage(HttpMethod.Get, url), callback, timeout));

    /// <summary>A POST of one form field whose name is empty and whose value is the text.</summary>
    public void PostForm(string url, Action<bool, HttpDownloadHandler> callback, int timeout, string text) =>
        StartRoutine(RequestRoutine(url, () => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent([new KeyValuePair<string, string>(string.Empty, text)]),
        }, callback, timeout));

    public void DownTexture(string url, Action<Texture?> callback, bool isCache)
    {
        if (textureCache.TryGetValue(url, out var cached))
        {
            // A cached picture is handed over inside this call, whereas a download calls back
            // later; callers must cope with both.
            callback(cached);
            return;
        }

        // Only finished pictures are in the cache, so a second call during a download starts
        // another one.
        StartRoutine(TextureRoutine(url, callback, isCache));
    }

    private IEnumerator RequestRoutine(string url, Func<HttpRequestMessage> makeRequest, Action<bool, HttpDownloadHandler> callBack, int timeout)
    {
        var transfer = Fetch(url, makeRequest, timeout);
        yield return new WaitUntil(() => transfer.IsCompleted);
        var result = transfer.CompletedResult();
        var handler = new HttpDownloadHandler(result.Body);
        bool failed;
        // Stricter than Fetch, which reports no error for any 2xx status: here a 204 is a failure
        // too.
        if (result.Error is not null || result.Code != 200)
        {
            LogUtil.LogError(string.Format(CultureInfo.InvariantCulture, "[HttpMgr]{0} Error: {1} Code: {2} Text: {3}", SafeUrl(url), result.Error, result.Code, SensitiveDataMask.MaskText(handler.text)));
            failed = true;
        }
        else if (handler.text == "error")
        {
            // A reply of 200 whose whole text is "error" counts as failed; the comparison is
            // exact, so a trailing newline would make it a success.
            LogUtil.LogError("[HttpMgr]请求失败");
            failed = true;
        }
        else
        {
            failed = false;
        }

        // The flag is true on failure, not on success. The handler is passed in both cases, with
        // an empty body when the transfer gave none.
        callBack(failed, handler);
    }

    private IEnumerator TextureRoutine(string webUrl, Action<Texture?> callback, bool isCache)
    {
        var transfer = Fetch(webUrl, () => new HttpRequestMessage(HttpMethod.Get, webUrl), TextureTimeoutSeconds);
        yield return new WaitUntil(() => transfer.IsCompleted);
        var result = transfer.CompletedResult();
        if (result.Error is not null || result.Code is < 200 or >= 300)
        {
            LogUtil.LogError("[HttpMgr]" + (result.Error ?? "HTTP " + result.Code));
            // The callback is told of a failure by null, and nothing is cached, so a later call
            // tries again.
            callback(null);
            yield break;
        }

        Texture texture;
        try
        {
            // Only PNG is decoded; a body the decoder rejects with one of the exceptions below
            // ends as null, like a failed download.
            var rgba = PngCodec.Decode(result.Body, out var width, out var height);
            texture = new Texture(width, height, rgba) { Name = SafeUrl(webUrl) };
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or FormatException)
        {
            LogUtil.LogError("[HttpMgr]" + e.Message);
            callback(null);
            yield break;
        }

        callback(texture);
        if (isCache)
        {
            // When two downloads of one address overlap, the first stored texture stays, though
            // each caller received its own.
            textureCache.TryAdd(webUrl, texture);
        }
    }

    private static async Task<Transfer> Fetch(string url, Func<HttpRequestMessage> makeRequest, int timeoutSeconds)
    {
        // Checked before makeRequest runs, so no request is built for a refused address.
        if (!Application.IsWebLink(url))
        {
            return new Transfer(0, [], "only http and https addresses are fetched");
        }

        try
        {
            // Zero or a negative time-out becomes one second. The same token covers the headers
            // and the reading of the body, so the limit is for the whole transfer.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(1, timeoutSeconds)));
            using var request = makeRequest();
            // Returns once the headers are in, so an oversized body can be refused before it is
            // read.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            // Without a declared length this comparison is false, and the count in the loop below
            // enforces the cap.
            if (response.Content.Headers.ContentLength > SizeCap.MaxPayloadBytes)
            {
                return new Transfer((int)response.StatusCode, [], "body over the size cap");
            }

            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false)) > 0)
            {
                // Tested before writing, so the collected body never exceeds the cap.
                if (body.Length + read > SizeCap.MaxPayloadBytes)
                {
                    return new Transfer((int)response.StatusCode, [], "body over the size cap");
                }

                body.Write(buffer, 0, read);
            }

            var code = (int)response.StatusCode;
            // An error status keeps its body, which RequestRoutine logs masked and passes on.
            return new Transfer(code, body.ToArray(), response.IsSuccessStatusCode ? null : "HTTP " + code);
        }
        catch (OperationCanceledException)
        {
            return new Transfer(0, [], "time-out");
        }
        catch (HttpRequestException e)
        {
            return new Transfer(0, [], e.Message);
        }
        catch (IOException e)
        {
            // A body cut short: the transfer failed, like any other network error.
            return new Transfer(0, [], e.Message);
        }
    }

    /// <summary>The address without its query, which may carry tokens.</summary>
    private static string SafeUrl(string url)
    {
        var query = url.IndexOf('?', StringComparison.Ordinal);
        // For example "a.png?t=1" becomes "a.png"; an address without a query is returned
        // unchanged.
        return query < 0 ? url : url[..query];
    }

    /// <summary>
    /// A null Error means a 2xx status and a fully read body. Code is 0 when the request was
    /// refused, timed out or broke off, even if a status had already arrived.
    /// </summary>
    private readonly record struct Transfer(int Code, byte[] Body, string? Error);
}
