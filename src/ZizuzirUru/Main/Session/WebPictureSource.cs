using Engine.Content;
using Engine.Rendering;

namespace ZizuzirUru.Main.Session;

/// <summary>Pictures fetched with the engine's web request; the completion arrives in the engine's frame.</summary>
public sealed class WebPictureSource : IPictureSource
{
    /// <summary>The most a downloaded picture may weigh.</summary>
    public const long MaxPictureBytes = 4L * 1024 * 1024;

    public void Fetch(string url, Action<Texture?, string?> done)
    {
        var request = WebRequest.Get(url);
        request.MaxBytes = MaxPictureBytes;
        request.Timeout = 30;
        request.SendWebRequest().Completed += _ =>
        {
            using (request)
            {
                if (request.Error is { } error)
                {
                    done(null, error);
                    return;
                }

                var texture = Texture.FromPng(request.Bytes, url);
                done(texture, texture is null ? "not a picture" : null);
            }
        };
    }
}
