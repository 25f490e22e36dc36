using Engine.Mathematics;
using TesselCore.Data.Format;

namespace ZizuzirUru.UICommon;

/// <summary>The game's colour table: each colour as text and, after <see cref="Init"/>, as a parsed colour.</summary>
public static class GameColors
{
    public const string White = "#FFFFFFFF";
    public const string HalfWhite = "#FFFFFF80";
    public const string Black = "#000000FF";
    public const string Red = "#ff4348";

    /// <summary>Red, green and blue bytes 125, 252 and 70, no alpha.</summary>
    public const string Green = "#7dfc46";
    public const string Blue = "#27bbe5FF";

    private static Color whiteColor;
    private static Color halfWhiteColor;
    private static Color blackColor;
    private static Color redColor;
    private static Color greenColor;
    private static Color blueColor;

    public static Color WhiteColor => whiteColor;

    public static Color HalfWhiteColor => halfWhiteColor;

    public static Color BlackColor => blackColor;

    public static Color RedColor => redColor;

    public static Color GreenColor => greenColor;

    public static Color BlueColor => blueColor;

    /// <summary>Parses the texts; a text that does not parse is logged and leaves its colour as it was.</summary>
    public static void Init()
    {
        ColorConst.ParseHtmlColor(White, ref whiteColor);
        ColorConst.ParseHtmlColor(HalfWhite, ref halfWhiteColor);
        ColorConst.ParseHtmlColor(Black, ref blackColor);
        ColorConst.ParseHtmlColor(Red, ref redColor);
        ColorConst.ParseHtmlColor(Green, ref greenColor);
        ColorConst.ParseHtmlColor(Blue, ref blueColor);
    }
}
