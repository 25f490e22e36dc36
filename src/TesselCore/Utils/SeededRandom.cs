namespace TesselCore.Utils;

/// <summary>One shared generator with a chosen seed: the same seed gives the same sequence.</summary>
public static class SeededRandom
{
    private static Random? shared;

    public static Random Init(int seed)
    {
        shared = new Random(seed);
        return shared;
    }

    public static int RandomRangeInt(int min, int max) => Shared.Next(min, max);

    public static float RandomRangeFloat(float min, float max) => min + ((float)Shared.NextDouble() * (max - min));

    private static Random Shared => shared ?? throw new InvalidOperationException("SeededRandom.Init has not run");
}
