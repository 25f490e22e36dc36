using Engine.Rendering;

namespace ZizuzirUru.Main.Session;

/// <summary>Downloads one picture; calls back on the main thread with the texture, or with none and the error text.</summary>
public interface IPictureSource
{
    void Fetch(string url, Action<Texture?, string?> done);
}
