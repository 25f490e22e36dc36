using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using UiToolkit.Drawing;

namespace UiToolkit.Objects;

/// <summary>
/// Shows an engine object (a skeleton, particles) at a graph's place: each drawn frame records where the holder is on
/// the stage, and the engine side places the object there. One that <see cref="DrawsInPlace"/> is also drawn inside
/// the UI, between what the UI draws before and after its holder, so UI above it covers it and it covers UI below.
/// </summary>
public class UiEngineObjectWrapper
{
    private readonly List<Renderer> renderers = [];

    public UiEngineObjectWrapper(object target)
    {
        Target = target;
    }

    /// <summary>The engine object shown.</summary>
    public object Target { get; }

    public UiGraph? Holder { get; private set; }

    /// <summary>Stage position of the holder's top-left corner in the last drawn frame.</summary>
    public Vector2 StagePosition { get; private set; }

    /// <summary>Stage pixels per UI unit of the holder in the last drawn frame.</summary>
    public float StageScale { get; private set; } = 1f;

    /// <summary>
    /// Draw the renderers under <see cref="Target"/> (a scene object) within the UI, through <see cref="ViewCamera"/>.
    /// Such an object belongs on a layer no camera sees, or it is drawn twice.
    /// </summary>
    public bool DrawsInPlace { get; set; }

    /// <summary>The camera whose view places the object's world position on the screen; the main camera when unset.</summary>
    public Camera? ViewCamera { get; set; }

    internal void AttachTo(UiGraph holder) => Holder = holder;

    internal void Sync(in Matrix3x2 matrix)
    {
        StagePosition = matrix.Translation;
        StageScale = UiMath.ScaleX(matrix);
        OnPlaced();
    }

    internal void DrawInPlace(IRenderBackend backend)
    {
        var camera = ViewCamera is { IsAlive: true } own ? own : Camera.Main;
        if (Target is SceneObject { ActiveInHierarchy: true } obj && camera != null)
        {
            DrawTree(obj.Transform, backend, camera);
        }
    }

    /// <summary>Called after each placement; the engine-side wrapper moves its object here.</summary>
    protected virtual void OnPlaced()
    {
    }

    private void DrawTree(Transform node, IRenderBackend backend, Camera camera)
    {
        node.SceneObject.GetComponents(renderers);
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].IsActiveAndEnabled)
            {
                renderers[i].Render(backend, camera);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy)
            {
                DrawTree(child, backend, camera);
            }
        }
    }
}
