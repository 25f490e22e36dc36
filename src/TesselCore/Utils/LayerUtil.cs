using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Layer-mask arithmetic by layer name; an unknown name is layer -1, so bit 31.</summary>
public static class LayerUtil
{
    public static int MaskOf(string layerName) => 1 << (LayerMask.NameToLayer(layerName) & 31);

    public static int AddLayer(int mask, string layerName) => mask | MaskOf(layerName);

    public static int RemoveLayer(int mask, string layerName) => mask & ~MaskOf(layerName);

    public static int ToggleLayer(int mask, string layerName) => mask ^ MaskOf(layerName);

    public static int MaskWithout(string layerName) => ~MaskOf(layerName);
}
