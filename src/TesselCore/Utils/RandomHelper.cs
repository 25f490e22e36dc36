namespace TesselCore.Utils;

/// <summary>Small operations on integer arrays.</summary>
public static class RandomHelper
{
    public static void SetAt(int[] array, int index, int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index < array.Length)
        {
            array[index] = value;
        }
    }

    public static int IndexOf(int[] array, int value) => Array.IndexOf(array, value);

    public static bool IsAt(int[] array, int index, int value) => array[index] == value;

    /// <summary>Forward swap over the whole range with a fresh generator.</summary>
    public static void Shuffle(int[] array) => MathUtil.SwapShuffle(array);
}
