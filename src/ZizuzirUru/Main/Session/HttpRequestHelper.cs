using Engine.Host;
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using TesselCore.Core;

namespace ZizuzirUru.Main.Session;

/// <summary>
/// Downloads pictures from the server's addresses (http and https only), once per address however many views ask,
/// and keeps them in a cache capped by count and bytes, the oldest leaving first. A failed download answers every
/// waiting caller with no picture and forgets the address, so a later request retries.
/// </summary>
public sealed class HttpRequestHelper : Singleton<HttpRequestHelper>
{
    public const int MaxCachedPictures = 256;
    public const long MaxCachedBytes = 32L * 1024 * 1024;

    private readonly Dictionary<string, (Sprite Sprite, long Bytes)> cache = new(StringComparer.Ordinal);
    private readonly LinkedList<string> cacheOrder = new();
    private readonly Dictionary<string, Action<Sprite?>> pending = new(StringComparer.Ordinal);

    /// <summary>Where pictures come from; the web unless a test puts its own.</summary>
    public IPictureSource Source { get; set; } = new WebPictureSource();

    public int CachedCount => cache.Count;

    public long CachedBytes { get; private set; }

    public bool IsPending(string url) => pending.ContainsKey(url);

    public void LoadSprite(string? url, Action<Sprite?> callback, bool useCache)
    {
        if (!Application.IsWebLink(url))
        {
            LogUtil.LogError("[HttpMgr] DownloadSprite() error : not an http or https address");
            callback(null);
            return;
        }

        if (cache.TryGetValue(url!, out var hit))
        {
            callback(hit.Sprite);
            return;
        }

        if (pending.TryGetValue(url!, out var waiting))
        {
            pending[url!] = waiting + callback;
            return;
        }

        pending[url!] = callback;
        try
        {
            Source.Fetch(url!, (texture, error) => OnFetched(url!, texture, error, useCache));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or UriFormatException)
        {
            LogUtil.LogError("[HttpMgr] DownloadSprite() error : " + e.Message);
            OnFetched(url!, null, e.Message, useCache);
        }
    }

    private void OnFetched(string url, Texture? texture, string? error, bool useCache)
    {
        pending.Remove(url, out var callbacks);
        if (texture is null)
        {
            LogUtil.LogError("[HttpMgr] DownloadSprite() 下载图片失败， WWW.Error:" + (error ?? "no picture"));
            callbacks?.Invoke(null);
            return;
        }

        var sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);
        callbacks?.Invoke(sprite);
        if (useCache && !cache.ContainsKey(url))
        {
            Add(url, sprite, (long)texture.Width * texture.Height * 4);
        }
    }

    private void Add(string url, Sprite sprite, long bytes)
    {
        if (bytes > MaxCachedBytes)
        {
            return;
        }

        while (cache.Count >= MaxCachedPictures || CachedBytes + bytes > MaxCachedBytes)
        {
            var oldest = cacheOrder.First!.Value;
            cacheOrder.RemoveFirst();
            CachedBytes -= cache[oldest].Bytes;
            cache.Remove(oldest);
        }

        cache[url] = (sprite, bytes);
        cacheOrder.AddLast(url);
        CachedBytes += bytes;
    }
}
