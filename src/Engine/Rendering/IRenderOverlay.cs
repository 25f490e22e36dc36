namespace Engine.Rendering;

/// <summary>Something drawn straight onto the screen after every camera, such as a UI stage.</summary>
public interface IRenderOverlay
{
    /// <summary>Lower orders draw first.</summary>
    int OverlayOrder { get; }

    void RenderOverlay(IRenderBackend backend);
}
