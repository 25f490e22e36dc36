namespace Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fill the target with <see cref="Camera.ClearColor"/> first.</summary>
    SolidColor,

    /// <summary>Draw over what is there (a camera layered on another).</summary>
    Nothing,
}
