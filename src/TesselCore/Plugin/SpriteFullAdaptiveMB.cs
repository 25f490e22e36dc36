/*
 * Sizes a sprite to the camera's view once in Awake; call FitToCamera again after the screen or
 * camera changes. It also resets the main camera's rotation, and does nothing when there is no
 * main camera.
 */
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>When created, stretches its sprite over the main camera's whole view at <see cref="distance"/> in front.</summary>
public sealed class SpriteFullAdaptiveMB : Behaviour
{
    public float distance = 1f;

    protected override void Awake() => FitToCamera();

    public void FitToCamera()
    {
        var sprite = GetComponent<SpriteRenderer>()!;
        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        camera.Transform.Rotation = System.Numerics.Quaternion.Identity;
        // With no sprite assigned, a size of 1 by 1 keeps the divisions below defined.
        var size = sprite.Sprite?.Size ?? System.Numerics.Vector2.One;
        float viewHeight, viewWidth;
        if (camera.Orthographic)
        {
            viewHeight = 2 * camera.OrthographicSize;
            // An orthographic size of 5 on a 1080 by 1920 screen gives a view 10 high and 5.625
            // wide.
            viewWidth = viewHeight / Screen.Height * Screen.Width;
        }
        else
        {
            // The factor turns degrees into radians; a field of view of 60 at distance 1 gives a
            // height of about 1.155.
            viewHeight = 2 * distance * MathF.Tan(camera.FieldOfView * 0.017453292f / 2);
            viewWidth = viewHeight * camera.Aspect;
        }

        var p = camera.Transform.Position;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y, distance);
        Transform.LocalScale = new System.Numerics.Vector3(viewWidth / size.X, viewHeight / size.Y, 0);
    }
}
