using System.Numerics;
using Engine.Host;
using Engine.Input;
using UiToolkit.Stage;

namespace TesselCore.UI.Pointer;

/// <summary>A press on a touchable object of the UI toolkit's stage belongs to the stage, not to the world under it.</summary>
public static class StageTouchFilter
{
    public static void Install() => InputEventSystem.PointerTakenAbove = IsTakenByStage;

    /// <summary>Screen pixels (origin bottom-left) to the stage's (origin top-left), then the stage's hit test.</summary>
    public static bool IsTakenByStage(Vector2 screen)
    {
        var stage = UiStage.Instance;
        if (stage is null)
        {
            return false;
        }

        var hit = stage.HitTest(new Vector2(screen.X, Screen.Height - screen.Y));
        return hit is not null && !ReferenceEquals(hit, stage.Root);
    }
}
