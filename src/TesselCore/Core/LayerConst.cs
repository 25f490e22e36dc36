using Engine.Scene;

namespace TesselCore.Core;

/// <summary>Layer names the framework uses and their numbers.</summary>
public static class LayerConst
{
    public const string EverythingName = "Everything";
    public const string DefaultName = "Default";
    public const string UIName = "UI";

    public static int Default => LayerMask.NameToLayer(DefaultName);

    public static int UI => LayerMask.NameToLayer(UIName);

    /// <summary>The mask of one layer by name; "Everything" is every layer.</summary>
    public static int MaskOf(string name) =>
        name == EverythingName ? -1 : LayerMask.NameToLayer(name) is var l and >= 0 ? 1 << l : 0;
}
