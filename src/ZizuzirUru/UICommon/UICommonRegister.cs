using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol;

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
        modules.RegisterUIType(UINames.FeedBackUI, typeof(FeedBackUI));
        modules.RegisterUIType(UINames.FullRateUI, typeof(FullRateUI));
        modules.RegisterUIType(UINames.SettingUI, typeof(SettingUI));
        modules.RegisterUIType(UINames.PassCardUI, typeof(PassCardUI));
        modules.RegisterUIType(UINames.ResReceiveUI, typeof(ResReceiveUI));
        modules.RegisterUIType(UINames.UpgradeUI, typeof(UpgradeUI));
        modules.RegisterUIType(UINames.EmptyUI, typeof(EmptyUI));
        modules.RegisterUIType(UINames.CountryListDialogUI, typeof(CountryListDialogUI));
        modules.RegisterUIType(UINames.WaterMaskUI, typeof(WaterMaskUI));
        modules.RegisterUIType(UINames.GoldFlyAnimUI, typeof(GoldFlyAnimUI));
        modules.RegisterUIType(UINames.FlyNumUI, typeof(FlyNumUI));
    }

    public static void RegisterCtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl("EmptyCtrl", new EmptyCtrl());
        modules.RegisterCtrl("LangueCtrl", new LangueCtrl());
        modules.RegisterCtrl("LangueConfigCtrl", new LangueConfigCtrl());
        modules.RegisterCtrl("LangueGameCtrl", new LangueGameCtrl());
        modules.RegisterCtrl("Language_WordArtCtrl", new Language_WordArtCtrl());
    }

    public static void RegisterUICtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterUICtrl("TipsUICtrl", new TipsUICtrl());
        modules.RegisterUICtrl("FeedBackUICtrl", new FeedBackUICtrl());
        modules.RegisterUICtrl("FullRateUICtrl", new FullRateUICtrl());
        modules.RegisterUICtrl("RateUsUICtrl", new RateUsUICtrl());
        modules.RegisterUICtrl("CountryListDialogUICtrl", new CountryListDialogUICtrl());
        modules.RegisterUICtrl("WaterMaskUICtrl", new WaterMaskUICtrl());
        modules.RegisterUICtrl("UpgradeUICtrl", new UpgradeUICtrl());
        modules.RegisterUICtrl("EmptyUICtrl", new EmptyUICtrl());
        modules.RegisterUICtrl("SettingUICtrl", new SettingUICtrl());
        modules.RegisterUICtrl("PassCardUICtrl", new PassCardUICtrl());
        modules.RegisterUICtrl("ResReceiveUICtrl", new ResReceiveUICtrl());
        modules.RegisterUICtrl("GoldFlyAnimUICtrl", new GoldFlyAnimUICtrl());
        modules.RegisterUICtrl("FlyNumUICtrl", new FlyNumUICtrl());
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
