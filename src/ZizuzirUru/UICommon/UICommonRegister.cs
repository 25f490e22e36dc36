using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>Registers the shared screens, their controllers, the fonts and the game's seams into the framework.</summary>
public static class UICommonRegister
{
    public const string DefaultFont = "Impact";

    /// <summary>Aliases the packages name; the build places a DejaVu face under each.</summary>
    public static readonly string[] Fonts = ["javatext", "micross", "msyi", "kabelu", "ADVERGOTHIC"];

    public static void RegisterUIs()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterUIType(UINames.TipsUI, typeof(TipsUIVariant));
        modules.RegisterUIType<FeedBackUI>();
        modules.RegisterUIType<FullRateUI>();
        modules.RegisterUIType<SettingUI>();
        modules.RegisterUIType<PassCardUI>();
        modules.RegisterUIType<ResReceiveUI>();
        modules.RegisterUIType<UpgradeUI>();
        modules.RegisterUIType<EmptyUI>();
        modules.RegisterUIType<CountryListDialogUI>();
        modules.RegisterUIType<WaterMaskUI>();
        modules.RegisterUIType<GoldFlyAnimUI>();
        modules.RegisterUIType<FlyNumUI>();
    }

    public static void RegisterCtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl<EmptyCtrl>();
        modules.RegisterCtrl<LangueCtrl>();
        modules.RegisterCtrl<LangueConfigCtrl>();
        modules.RegisterCtrl<LangueGameCtrl>();
        modules.RegisterCtrl<Language_WordArtCtrl>();
    }

    public static void RegisterUICtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterUICtrl<TipsUICtrl>();
        modules.RegisterUICtrl<FeedBackUICtrl>();
        modules.RegisterUICtrl<FullRateUICtrl>();
        modules.RegisterUICtrl<RateUsUICtrl>();
        modules.RegisterUICtrl<CountryListDialogUICtrl>();
        modules.RegisterUICtrl<WaterMaskUICtrl>();
        modules.RegisterUICtrl<UpgradeUICtrl>();
        modules.RegisterUICtrl<EmptyUICtrl>();
        modules.RegisterUICtrl<SettingUICtrl>();
        modules.RegisterUICtrl<PassCardUICtrl>();
        modules.RegisterUICtrl<ResReceiveUICtrl>();
        modules.RegisterUICtrl<GoldFlyAnimUICtrl>();
        modules.RegisterUICtrl<FlyNumUICtrl>();
    }

    /// <summary>Before the managers initialise: fonts, the game's message tables and the device language.</summary>
    public static void RegisterBeforeStartUp()
    {
        if (UIMgr.Instance is { } ui)
        {
            ui.RegisterDefaultFont(DefaultFont);
            ui.RegisterFont(Fonts);
        }

        MsgNameUtil.RegisterTable("ChannelMsg", typeof(ChannelMsg), id => ChannelDispatcher.Instance?.Dispatch(id, null));
        MsgNameUtil.RegisterTable("CtrlMsg", typeof(CtrlMsg), id => CtrlMsgDispatcher.Instance.Dispatch(id, null));
        MsgNameUtil.RegisterTable("UICtrlMsg", typeof(UICtrlMsg), id => UICtrlMsgDispatcher.Instance.Dispatch(id, null));
        LangueUtil.DeviceLanguageSource = () => ChannelFacade.Channel?.GetLanguage();
        LangueUtil.LanguagePrefixSource = () => ChannelFacade.Channel?.GetLanguagePrefix();
    }
}
