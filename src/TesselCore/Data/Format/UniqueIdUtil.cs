using System.Globalization;
using Engine.Timing;

namespace TesselCore.Data.Format;

/// <summary>Identifiers made of a prefix, a counter running 1 to 1000 then from 0, and the local time.</summary>
public static class UniqueIdUtil
{
    private static int counter;

    public static string NewId(string? prefix)
    {
        counter = counter == 1000 ? 0 : counter + 1;
        var id = counter.ToString(CultureInfo.InvariantCulture) + "_" + WallClock.LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return prefix == null ? id : prefix + id;
    }
}
