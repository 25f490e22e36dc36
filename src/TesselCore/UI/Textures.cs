using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.UI;

/// <summary>An authored list of textures a game model keeps.</summary>
public sealed class Textures : Behaviour
{
#pragma warning disable IDE1006, CA1002 // the authored field, spelled as the data spells it
    public List<Texture?> texures = new();
#pragma warning restore IDE1006, CA1002
}
