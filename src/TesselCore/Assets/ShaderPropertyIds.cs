using Engine.Content;

namespace TesselCore.Assets;

/// <summary>Ids of the shader properties the game's effects set.</summary>
public static class ShaderPropertyIds
{
    public static readonly int Center = PropertyIds.ToId("_Center");
    public static readonly int Slider = PropertyIds.ToId("_Slider");
    public static readonly int SliderX = PropertyIds.ToId("_SliderX");
    public static readonly int SliderY = PropertyIds.ToId("_SliderY");
}
