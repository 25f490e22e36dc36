using System.Globalization;

namespace TesselCore.Net;

/// <summary>
/// A change id carries the second it was made ("1767200000-" and 32 random hex digits), so the server can keep every
/// id until no resend of it can come any more and refuse one older than that, and the client knows when to stop
/// resending one. Both sides agree on how long a change stays good.
/// </summary>
public static class ChangeIdStamp
{
    /// <summary>How long after it was made a change may still be sent (again): seven days.</summary>
    public const long MaxAgeSeconds = 7 * 24 * 3600;

    /// <summary>A fresh id made at the given unix second (the server's time as the client knows it).</summary>
    public static string Make(long madeAt) => madeAt.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N");

    /// <summary>The unix second an id was made at; false for an id that carries none (or an unlikely one).</summary>
    public static bool TryReadMadeAt(string? id, out long madeAt)
    {
        madeAt = 0;
        var dash = id?.IndexOf('-', StringComparison.Ordinal) ?? -1;
        return dash is > 0 and <= 12 && dash < id!.Length - 1 &&
               long.TryParse(id.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out madeAt);
    }
}
