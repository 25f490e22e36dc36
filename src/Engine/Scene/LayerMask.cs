using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>A set of layers as bits (bit n for layer n), with the layer names of this game.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int Everything = -1;

    private static readonly string[] Names = CreateNames();

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The layer index of a name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i].Length > 0 && string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names are skipped with a warning.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer < 0)
            {
                EngineLog.Warning("LayerMask.GetMask: no layer named '" + n + "'");
                continue;
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Names a layer (8..31 are free for the game).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer < 32)
        {
            Names[layer] = name ?? string.Empty;
        }
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
