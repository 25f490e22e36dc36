using System.Numerics;
using UiToolkit.Drawing;

namespace UiToolkit.Objects;

/// <summary>
/// Shows an engine object (a skeleton, particles) at a graph's place: each drawn frame records where the holder is on
/// the stage, and the engine side places the object there.
/// </summary>
public class UiEngineObjectWrapper
{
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

    internal void AttachTo(UiGraph holder) => Holder = holder;

    internal void Sync(in Matrix3x2 matrix)
    {
        StagePosition = matrix.Translation;
        StageScale = UiMath.ScaleX(matrix);
        OnPlaced();
    }

    /// <summary>Called after each placement; the engine-side wrapper moves its object here.</summary>
    protected virtual void OnPlaced()
    {
    }
}
