using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>
/// Registers the fonts, the game's message tables and the language seams into the framework; the shared screens and
/// their controllers are registered once, with every other module, by start-up.
/// </summary>
public static class UICommonRegister
{
    public const string DefaultFont = "Impact";

    /// <summary>Aliases the packages name; the build places a DejaVu face under each.</summary>
    public static readonly string[] Fonts = ["javatext", "micross", "msyi", "kabelu", "ADVERGOTHIC"];

    /// <summary>Aliases the packages name that the build ships no face for, each drawn by a registered font.</summary>
    public static readonly (string Alias, string Font)[] MappedFonts = [("mono", DefaultFont)];

    /// <summary>Before the managers initialise: fonts, the game's message tables and the device language.</summary>
    public static void RegisterBeforeStartUp(HostContext services)
    {
        if (UIMgr.In(services) is { } ui)
        {
            ui.RegisterDefaultFont(DefaultFont);
            ui.RegisterFont(Fonts);
            foreach (var (alias, font) in MappedFonts)
            {
                ui.RegisterMapFont(alias, font);
            }
        }

        MsgNameUtil.RegisterTable("ChannelMsg", typeof(ChannelMsg), (host, id) => ChannelDispatcher.In(host)?.Dispatch(id, null));
        MsgNameUtil.RegisterTable("CtrlMsg", typeof(CtrlMsg), (host, id) => CtrlMsgDispatcher.In(host).Dispatch(id, null));
        MsgNameUtil.RegisterTable("UICtrlMsg", typeof(UICtrlMsg), (host, id) => UICtrlMsgDispatcher.In(host).Dispatch(id, null));
        LangueUtil.DeviceLanguageSource = () => ChannelFacade.Channel?.GetLanguage();
        LangueUtil.LanguagePrefixSource = () => ChannelFacade.Channel?.GetLanguagePrefix();
    }
}
