using System.Numerics;
using Engine.Host;
using Engine.Mathematics;
using TesselCore.Core;
using UiToolkit.Objects;
using UiToolkit.Stage;

namespace ZizuzirUru.UICommon;

/// <summary>The language region of the cash-out texts, the full-screen mask and delayed calls.</summary>
public static partial class ExchangeCommonUtil
{
    public const string MaskName = "UIMask";
    public const float MaskSide = 5000f;

    private static int languageRegion = -1;

    /// <summary>The region resolved once: 1 Brazil, 2 Spanish America, 3 Indonesia, 4 Thailand, 5 Vietnam, 6 Russia, 7 Malaysia, else 0.</summary>
    public static int ResolveLanguageRegion()
    {
        if (languageRegion >= 0)
        {
            return languageRegion;
        }

        var language = EngineSettings.MultiLanguage
            ? Channel.ChannelFacade.Channel?.GetLanguage() ?? EngineSettings.DeviceLanguage
            : EngineSettings.FallbackLanguage;
        languageRegion = RegionOfLanguage(language);
        return languageRegion;
    }

    public static int RegionOfLanguage(string? language)
    {
        switch (language)
        {
            case "pt_BR":
                return 1;
            case "es_MX" or "es_CO" or "es_AR":
                return 2;
        }

        var code = language ?? string.Empty;
        var cut = code.IndexOf('_', StringComparison.Ordinal);
        return BareRegion(cut >= 0 ? code[..cut] : code);
    }

    /// <summary>A graph named "UIMask" centred on the screen, far larger than it, filled with the colour.</summary>
    public static UiGraph CreateMask(HostContext services, Color colour)
    {
        var mask = new UiGraph { Name = MaskName };
        mask.SetSize(MaskSide, MaskSide);
        mask.SetPivot(0.5f, 0.5f, true);
        var root = UiStage.In(services)?.Root;
        var centre = root == null ? Vector2.Zero : new Vector2(root.Width / 2f, root.Height / 2f);
        mask.SetXY(centre.X, centre.Y);
        mask.DrawRect(0f, Color.Black, colour);
        return mask;
    }

    /// <summary>Runs the action after the delay; a delay of zero or less runs nothing.</summary>
    public static void DelayCall(Action action, float seconds)
    {
        if (seconds > 0f)
        {
            GameUIUtil.DelayCall(action, seconds);
        }
    }

    private static int BareRegion(string language) => language switch
    {
        "in" => 3,
        "th" => 4,
        "vi" => 5,
        "ru" => 6,
        "ms" => 7,
        _ => 0,
    };
}
