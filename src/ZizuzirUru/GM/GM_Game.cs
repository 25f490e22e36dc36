using TesselCore.Debug;

namespace ZizuzirUru.GM;

/// <summary>Game debug commands; none yet.</summary>
public static class GM_Game
{
    public static IReadOnlyList<GMCommand> Commands { get; } = [];
}
