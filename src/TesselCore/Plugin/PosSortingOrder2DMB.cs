using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>At start keeps half the width and height of its sprite renderer's bounds; nothing more at run time.</summary>
public sealed class PosSortingOrder2DMB : Behaviour
{
    public float HalfWidth { get; private set; }

    public float HalfHeight { get; private set; }

    protected override void Start()
    {
        var b = GetComponent<SpriteRenderer>()!.GetWorldBounds();
        HalfWidth = b.Width / 2;
        HalfHeight = b.Height / 2;
    }
}
