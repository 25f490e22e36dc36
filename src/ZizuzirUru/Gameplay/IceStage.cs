using System.Numerics;
using ZizuzirUru.Gameplay.World;

namespace ZizuzirUru.Gameplay;

/// <summary>What one host's block shares with its screens: the world, the stages left, the guided taps, the shard drop points.</summary>
public sealed class IceStage
{
    public GpWorld? World { get; set; }

    /// <summary>-1: taps are not limited; a positive count: taps the first guide still allows; 0: taps are refused.</summary>
    public int GuidedTaps { get; set; } = -1;

    public Vector3[]? ShardDropPoints { get; set; }

    public int StagesLeft { get; set; }
}
