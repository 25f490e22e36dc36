using System.Numerics;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// An orthographic 2-D camera looking down the z axis from its transform's position. Screen points are pixels of
/// its target with the origin at the bottom-left and y up, like the pointer position.
/// </summary>
public sealed class Camera : Behaviour, IScreenToWorld
{
    private float orthographicSize = 5f;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => RenderSystem.FindMainCamera();

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0f ? value : orthographicSize;
    }

    /// <summary>This 2-D engine draws every camera orthographically; the flag and field of view are kept for fitting code.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Vertical field of view in degrees, for a camera set to perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Viewport rectangle in normalised screen coordinates.</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in rising depth; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>Bit per layer this camera draws; all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? RenderSystem.ScreenWidth;

    public int PixelHeight => TargetTexture?.Height ?? RenderSystem.ScreenHeight;

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * orthographicSize);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The rectangle of the world in view.</summary>
    public Rect ViewRect
    {
        get
        {
            Vector3 p = Transform.Position;
            float halfH = orthographicSize, halfW = orthographicSize * Aspect;
            return new Rect(p.X - halfW, p.Y - halfH, 2 * halfW, 2 * halfH);
        }
    }

    /// <summary>What this camera drew in the last frame, in drawing order.</summary>
    public DrawList DrawList { get; } = new();

    internal int RenderIndex { get; set; } = -1;

    public bool IsVisibleOnLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World point to screen pixels (y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(((world.X - p.X) * ppu) + (PixelWidth / 2f), ((world.Y - p.Y) * ppu) + (PixelHeight / 2f), world.Z - p.Z);
    }

    /// <summary>Screen pixels (y up) to a world point; z of the input is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(((screen.X - (PixelWidth / 2f)) / ppu) + p.X, ((screen.Y - (PixelHeight / 2f)) / ppu) + p.Y, p.Z + screen.Z);
    }

    /// <summary>World point to the viewport: (0, 0) bottom-left, (1, 1) top-right of the target.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    /// <summary>Viewport point to the world; z of the input is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    /// <summary>World point to target pixels as the backend draws them: origin top-left, y down.</summary>
    public Vector2 WorldToTargetPixel(Vector3 world)
    {
        Vector3 s = WorldToScreenPoint(world);
        return new Vector2(s.X, PixelHeight - s.Y);
    }

    protected internal override void OnEnable() => RenderSystem.Register(this);

    protected internal override void OnDisable() => RenderSystem.Unregister(this);
}
