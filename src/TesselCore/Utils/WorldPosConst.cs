using System.Numerics;

namespace TesselCore.Utils;

/// <summary>Roots placed far from each other and from the origin so their contents never overlap.</summary>
public static class WorldPosConst
{
    public const int Origin = 0;
    public const int Ten = 10;
    public const int Hundred = 100;
    public const int Zero = 0;
    public const int TenThousand = 10000;

    /// <summary>Where the game-play world root stands.</summary>
    public static readonly Vector3 GameplayWorldPos = new(100f, 100f, 0f);

    /// <summary>Where the UI manager's roots stand.</summary>
    public static readonly Vector3 UIRootPos = new(10000f, 10000f, 0f);
}
