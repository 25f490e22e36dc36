using System.Numerics;
using Engine.Scene;

namespace Engine.EventSystems;

/// <summary>One object under the pointer, found by a raycaster.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject { get; set; }

    public BaseRaycaster? Module { get; set; }

    /// <summary>Distance from the camera along its view; nearer hits come first at equal depth and order.</summary>
    public float Distance { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The depth of the camera that found it; a higher camera's hits come first.</summary>
    public float Depth { get; set; }

    public int Index { get; set; }

    public Vector3 WorldPosition { get; set; }

    public Vector2 ScreenPosition { get; set; }

    public readonly bool IsValid => SceneObject is not null && Module is not null;

    public void Clear() => this = default;

    public override readonly string ToString() => SceneObject?.Name ?? "(none)";
}
