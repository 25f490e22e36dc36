using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "CommonActivity" table, at their built-in defaults until the table has been read.
/// </summary>
#pragma warning disable IDE1006, CA1051, CA2211, CA1707, CA1819 // setting names of the configuration file
public static class CommonActivityVOStatic
{
    public static bool isOpenGuidance = true;
    public static int MinGuidanceVer = 2;
    public static int stockQuota = 5;
    public static int stockTime = 3600;
    public static int[]? stockValue = [1, 3];
    public static int[]? ScrtachPPMagn = [1, 2, 5];
    public static int Timestamp = 0;
    public static float noviceValue = 0.5f;

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField()
    {
        var reader = new StaticSettingReader(CommonActivityVOModel.Instance);
        reader.Read(nameof(isOpenGuidance), ref isOpenGuidance);
        reader.Read(nameof(MinGuidanceVer), ref MinGuidanceVer);
        reader.Read(nameof(stockQuota), ref stockQuota);
        reader.Read(nameof(stockTime), ref stockTime);
        reader.Read(nameof(stockValue), ref stockValue);
        reader.Read(nameof(ScrtachPPMagn), ref ScrtachPPMagn);
        reader.Read(nameof(Timestamp), ref Timestamp);
        reader.Read(nameof(noviceValue), ref noviceValue);
    }
}
#pragma warning restore IDE1006, CA1051, CA2211, CA1707, CA1819
