using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>
/// A sprite standing on an isometric floor: keeps half its drawn size from the start so the floor line, at
/// <see cref="FloorHeight"/> above the sprite's bottom, can be drawn as a placement aid.
/// </summary>
public sealed class IsometricStaticObject : Behaviour
{
    /// <summary>tan 36°, the slope of the floor grid.</summary>
    public const float SlopeConstant = 0.72654253f;

    private float halfHeight;
    private float halfWidth;

    /// <summary>Height of the floor line above the bottom of the sprite; set by whoever places the object.</summary>
    public float FloorHeight { get; set; }

    public float HalfHeight => halfHeight;

    public float HalfWidth => halfWidth;

    /// <summary>The floor line's two ends, at the object's z.</summary>
    public (Vector3 From, Vector3 To) GetFloorLine()
    {
        var p = Transform.Position;
        var y = p.Y - halfHeight + FloorHeight;
        return (new Vector3(p.X - halfWidth, y, p.Z), new Vector3(p.X + halfWidth, y, p.Z));
    }

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null)
        {
            return;
        }

        var bounds = renderer.GetWorldBounds();
        halfHeight = bounds.Height * 0.5f;
        halfWidth = bounds.Width * 0.5f;
    }
}
