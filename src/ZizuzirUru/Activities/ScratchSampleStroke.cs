using System.Numerics;
using Engine.Scene;

namespace ZizuzirUru.Activities;

/// <summary>
/// For a developer's look at a card half scratched ("ScratchUI:half"): drags the brush itself, row by row, over the
/// top half of the cells, then stops.
/// </summary>
public sealed class ScratchSampleStroke : Behaviour
{
    public const float Step = 0.2f;
    public const float RowGap = 0.45f;
    public const int Rows = 6;
    public const float Width = 5.52f;

    private Gameplay.Brush? brush;
    private Vector3 corner;
    private float along;
    private int row;

    public static void Start(ScratchUI card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.brush is not { IsAlive: true } brush || card.scratchMask is not { IsAlive: true } mask)
        {
            return;
        }

        var stroke = brush.SceneObject.AddComponent<ScratchSampleStroke>();
        stroke.brush = brush;
        stroke.corner = mask.Transform.Position;
    }

    protected override void Update()
    {
        if (brush is not { IsAlive: true } || row >= Rows)
        {
            return;
        }

        var x = row % 2 == 0 ? along : Width - along;
        brush.MoveBrushTo(corner + new Vector3(x, -0.3f - (row * RowGap), 0f));
        along += Step;
        if (along > Width)
        {
            along = 0f;
            row++;
        }
    }
}
