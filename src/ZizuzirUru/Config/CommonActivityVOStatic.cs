using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "CommonActivity" table, at their built-in defaults until the table has been read.
/// </summary>
public static class CommonActivityVOStatic
{
    public static bool isOpenGuidance { get; private set; } = true;

    public static int MinGuidanceVer { get; private set; } = 2;

    public static int stockQuota { get; private set; } = 5;

    public static int stockTime { get; private set; } = 3600;

    public static int[] stockValue { get; private set; } = [1, 3];

    public static int[] ScrtachPPMagn { get; private set; } = [1, 2, 5];

    public static int Timestamp { get; private set; }

    public static float noviceValue { get; private set; } = 0.5f;

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField(CommonActivityVOModel table)
    {
        var reader = new StaticSettingReader(table);
        isOpenGuidance = reader.Read(nameof(isOpenGuidance), isOpenGuidance);
        MinGuidanceVer = reader.Read(nameof(MinGuidanceVer), MinGuidanceVer);
        stockQuota = reader.Read(nameof(stockQuota), stockQuota);
        stockTime = reader.Read(nameof(stockTime), stockTime);
        stockValue = reader.Read(nameof(stockValue), stockValue);
        ScrtachPPMagn = reader.Read(nameof(ScrtachPPMagn), ScrtachPPMagn);
        Timestamp = reader.Read(nameof(Timestamp), Timestamp);
        noviceValue = reader.Read(nameof(noviceValue), noviceValue);
    }
}
