using System.Numerics;
using Engine.Host;
using Engine.Input;
using UiToolkit.Stage;

namespace TesselCore.UI.Pointer;

/// <summary>A press on a touchable object of the UI toolkit's stage belongs to the stage, not to the world under it.</summary>
public static class StageTouchFilter
{
    /// <summary>Asks the stage of the host made last at each press; owners install theirs.</summary>
    public static void Install() => InputEventSystem.PointerTakenAbove = IsTakenByStage;

    /// <summary>Asks the stage of <paramref name="context"/>'s host at each press.</summary>
    public static void Install(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        InputEventSystem.PointerTakenAbove = screen => IsTakenByStage(context, screen);
    }

    public static bool IsTakenByStage(Vector2 screen) => IsTakenByStage(HostContext.Current, screen);

    /// <summary>Screen pixels (origin bottom-left) to the stage's (origin top-left), then the stage's hit test.</summary>
    public static bool IsTakenByStage(HostContext context, Vector2 screen)
    {
        var stage = UiStage.In(context);
        if (stage is null)
        {
            return false;
        }

        var hit = stage.HitTest(new Vector2(screen.X, Screen.Height - screen.Y));
        return hit is not null && !ReferenceEquals(hit, stage.Root);
    }
}
