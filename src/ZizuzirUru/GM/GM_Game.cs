using TesselCore.Debug;

namespace ZizuzirUru.GM;

#pragma warning disable CA1707, IDE1006 // command class names as the console lists them

/// <summary>Game debug commands; none yet.</summary>
public static class GM_Game
{
    public static IReadOnlyList<GMCommand> Commands { get; } = [];
}
