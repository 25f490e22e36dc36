namespace TesselCore.Assets;

/// <summary>What a collected reference points at.</summary>
public enum ReferenceCollectorType
{
    Object = 0,
    SceneObject = 1,
    Component = 2,
    Asset = 3,
}
