using System.Numerics;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Utils;
using UiToolkit.Objects;

namespace TesselCore.UI;

/// <summary>
/// Draws a scene object (a skeleton, particles) inside the UI at a point of its holder graph: each drawn frame the
/// object moves under that point and takes the holder's size, so it follows the holder wherever the window or a
/// tween moves or scales it, and it is drawn only while the holder is.
/// </summary>
public sealed class PlacedObjectWrapper : UiEngineObjectWrapper
{
    /// <summary>No camera draws this layer: an object on it is seen only where its holder draws it.</summary>
    public const int OffCameraLayer = 31;

    private readonly SceneObject target;
    private readonly UiGraph holder;
    private Vector2 unitSize;
    private Vector2 offset;

    // What the last placement was worked out from; the same again leaves the object where it is.
    private bool placed;
    private Vector4 lastHolder;
    private Vector4 lastView;

    private PlacedObjectWrapper(SceneObject target, UiGraph holder, Vector2 unitSize, Vector2 offset)
        : base(target)
    {
        this.target = target;
        this.holder = holder;
        UnitSize = unitSize;
        Offset = offset;
        DrawsInPlace = true;
    }

    /// <summary>Holder units one unit of the object spans (negative X mirrors it); zero leaves its scale alone.</summary>
    public Vector2 UnitSize
    {
        get => unitSize;
        set
        {
            unitSize = value;
            placed = false;
        }
    }

    /// <summary>Where the object's origin sits, from the holder's centre, in holder units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            placed = false;
        }
    }

    /// <summary>Moves the object off the cameras and into the holder, replacing what the holder showed.</summary>
    public static PlacedObjectWrapper Place(SceneObject target, UiGraph holder, Vector2 unitSize, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(holder);
        target.SetLayerRecursively(OffCameraLayer);
        if (unitSize != Vector2.Zero)
        {
            // The unzoomed size until the first placement measures the camera.
            target.Transform.LocalScale = new Vector3(unitSize / ScreenInfo.PixelsPerUnit, 1f);
        }

        var wrapper = new PlacedObjectWrapper(target, holder, unitSize, offset);
        holder.SetNativeObject(wrapper);
        wrapper.OnPlaced();
        return wrapper;
    }

    /// <summary>Takes the object out of its holder (when the holder still shows it) and destroys it.</summary>
    public static void Remove(UiGraph? holder, SceneObject? target)
    {
        if (holder != null && target != null && ReferenceEquals(holder.NativeObject?.Target, target))
        {
            holder.SetNativeObject(null);
        }

        if (EngineObject.Exists(target))
        {
            EngineObject.Destroy(target!);
        }
    }

    protected override void OnPlaced()
    {
        if (!target.IsAlive || CameraMgr.ExistingIn(holder.Services) is not { } cameras)
        {
            return;
        }

        var at = new Vector2(holder.Width / 2f, holder.Height / 2f) + Offset;
        var camera = cameras.mainCamera;
        var eye = camera is { IsAlive: true } ? camera.Transform.Position : Vector3.Zero;
        var holderKey = new Vector4(StagePosition + (at * StageScale), StageScale, holder.Width);
        var viewKey = new Vector4(eye.X, eye.Y, camera?.OrthographicSize ?? 0f, holder.Height);
        if (placed && holderKey == lastHolder && viewKey == lastView)
        {
            return;
        }

        placed = true;
        lastHolder = holderKey;
        lastView = viewKey;
        var world = cameras.UIToWorldPoint(holder.LocalToRoot(at));
        var t = target.Transform;
        t.Position = new Vector3(world.X, world.Y, 0f);
        if (UnitSize != Vector2.Zero)
        {
            // World length of one holder unit, whatever the camera's zoom and the holder's own scale.
            var step = cameras.UIToWorldPoint(holder.LocalToRoot(at + Vector2.UnitX)) - world;
            var perUnit = new Vector2(step.X, step.Y).Length();
            t.LocalScale = new Vector3(UnitSize.X * perUnit, UnitSize.Y * perUnit, 1f);
        }
    }
}
