using TesselCore.Debug;

namespace ZizuzirUru.GM;

/// <summary>Game-logic debug commands; none yet.</summary>
public static class GM_Logic
{
    public static IReadOnlyList<GMCommand> Commands { get; } = [];
}
