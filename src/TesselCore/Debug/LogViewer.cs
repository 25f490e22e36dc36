using Engine.Scene;

namespace TesselCore.Debug;

/// <summary>The on-screen log viewer's component; opened by drawing circles on the screen.</summary>
public sealed class LogViewer : Behaviour
{
    public int CircleCount { get; set; } = 10;
}
