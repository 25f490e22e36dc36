using TesselCore.Core;

namespace TesselCore.Data;

/// <summary>
/// The one check for sizes that come from outside (lengths in byte streams, frame headers, compressed sizes):
/// a declared size must be non-negative, fit in what is actually there and stay under a cap, before anything
/// is allocated for it.
/// </summary>
public static class SizeCap
{
    /// <summary>Size of the shared LZ4 output buffer, and so the largest LZ4 message we unpack.</summary>
    public const int SharedLz4Bytes = 1 << 20;

    /// <summary>Largest inflated payload (zlib, sized LZ4 blocks) we accept from outside.</summary>
    public const int MaxPayloadBytes = 16 << 20;

    public static bool Fits(long declared, long available, long cap) => declared >= 0 && declared <= available && declared <= cap;

    /// <summary>Like <see cref="Fits"/>, logging an error naming <paramref name="what"/> when the size is refused.</summary>
    public static bool Check(long declared, long available, long cap, string what)
    {
        if (Fits(declared, available, cap))
        {
            return true;
        }

        LogUtil.LogErrorFormat("[SizeCap]{0}: declared size {1} refused (available {2}, cap {3})", what, declared, available, cap);
        return false;
    }
}
