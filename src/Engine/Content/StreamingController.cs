using Engine.Scene;

namespace Engine.Content;

/// <summary>Marks a camera's object as the view texture streaming loads mip levels for.</summary>
public sealed class StreamingController : Behaviour
{
    public float StreamingMipmapBias { get; set; }
}
