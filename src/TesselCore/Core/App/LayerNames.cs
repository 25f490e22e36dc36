using Engine.Scene;

namespace TesselCore.Core.App;

/// <summary>Engine layer numbers of the layers the framework places its objects on.</summary>
public static class LayerNames
{
    public const string EverythingName = "Everything";
    public const string DefaultName = "Default";
    public const string UIName = "UI";

    public static readonly int Everything = LayerMask.NameToLayer(EverythingName);
    public static readonly int Default = LayerMask.NameToLayer(DefaultName);
    public static readonly int UI = LayerMask.NameToLayer(UIName);
}
