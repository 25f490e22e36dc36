using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.UI;

/// <summary>An authored list of textures a game model keeps.</summary>
public sealed class Textures : Behaviour
{
#pragma warning disable CA1002 // lists the authored data and the callers fill in place
    public List<Texture?> texures = new();
#pragma warning restore CA1002
}
