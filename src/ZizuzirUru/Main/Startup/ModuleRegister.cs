/*
 * Fills a host's module registry with the game's models, screens, controllers and screen
 * controllers, one method for each kind. The methods share no fields; each resolves ModuleMgr from
 * the context it is given, so all four must receive the same context to build one consistent set.
 * ManagerRegister.RegisterAll calls them in the order models, screens, controllers, screen
 * controllers. A screen and its controller are listed in separate methods, so adding a screen
 * usually means a line in RegisterUIs and another in RegisterUICtrls. The position of a line
 * matters, because the order of registration is also the order of the module phases.
 */
using Engine.Host;
using TesselCore.Core;
using ZizuzirUru.Activities;
using ZizuzirUru.Exchange;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Net;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// The game's Models, screens, Ctrls and UICtrls, registered by name in start-up order: every module phase visits
/// them in this order. Each module is registered here once, the shared screens' included.
/// </summary>
public static class ModuleRegister
{
    /// <summary>
    /// Adds the data holders, the first kind to be registered. Moving a line changes when that
    /// model is visited in every later phase, so place a new model after those it reads while
    /// starting up.
    /// </summary>
    public static void RegisterModels(HostContext services)
    {
        var modules = ModuleMgr.In(services);
        modules.RegisterModel<LevelModel>();
        modules.RegisterModel<SpriteModel>();
        modules.RegisterModel<ScratchModel>();
        modules.RegisterModel<CommonActivityModel>();
        modules.RegisterModel<CollectionWareModel>();
        modules.RegisterModel<CongratulationModel>();
        modules.RegisterModel<EmptyModel>();
        modules.RegisterModel<Exchange_amazon_gwModel>();
        modules.RegisterModel<ExchangeRecord_CommonModel>();
        modules.RegisterModel<ExchangeScroll_CommonModel>();
        modules.RegisterModel<Exchange_CommonModel>();
        modules.RegisterModel<Exchange_gwModel>();
        modules.RegisterModel<GameExchangeModel>();
        modules.RegisterModel<NewMakeup_InviteModel>();
        modules.RegisterModel<ExchangeMoneyModel>();
        modules.RegisterModel<GuidanceModel>();
        modules.RegisterModel<MainModel>();
        modules.RegisterModel<MenuModel>();
        modules.RegisterModel<MoneyModel>();
        modules.RegisterModel<PassCardModel>();
        modules.RegisterModel<ResReceiveModel>();
        modules.RegisterModel<RewardReceiveModel>();
        modules.RegisterModel<BroadcastModel>();
        modules.RegisterModel<CheckInModel>();
        modules.RegisterModel<GPCardExchangeModel>();
        modules.RegisterModel<PayPalTrialModel>();
        modules.RegisterModel<PayPalTrialFriendsModel>();
        modules.RegisterModel<RaffleModel>();
        modules.RegisterModel<GiftCardModel>();
        modules.RegisterModel<PayPalCardModel>();
        modules.RegisterModel<TaskAchievementConfigModel>();
        modules.RegisterModel<InfoModel>();
        // PreferencesDataReadyCtrl reads the login reply from this model for the server time and
        // the login-day count. It accepts a missing model or reply and then works with 0 for both,
        // but without this line it would have no login data to work from.
        modules.RegisterModel<LoginModel>();
        modules.RegisterModel<NetTimerModel>();
        modules.RegisterModel<NetworkErrorModel>();
    }

    /// <summary>
    /// Adds the screen types. Most lines pass only the type; two pass a name as well, because the
    /// class that implements the screen is called something else. The lines run in the same order
    /// as their counterparts in RegisterUICtrls, which makes the two lists easy to compare when a
    /// screen is added or removed.
    /// </summary>
    public static void RegisterUIs(HostContext services)
    {
        var modules = ModuleMgr.In(services);
        // Has no counterpart in RegisterUICtrls, so that list starts with the next screen.
        modules.RegisterUIType<PropUI>();
        modules.RegisterUIType<ScratchUI>();
        modules.RegisterUIType<ScratchOptionsUI>();
        modules.RegisterUIType<ScratchRewardUI>();
        modules.RegisterUIType<SigninDayUI>();
        modules.RegisterUIType<CollectionWareUI>();
        modules.RegisterUIType<CongratulationUI>();
        modules.RegisterUIType<EmptyUI>();
        modules.RegisterUIType<ExchangeMain_amazon_gwUI>();
        modules.RegisterUIType<ExchangeEmail_CommonUI>();
        // Registered without a screen controller of its own; RegisterUICtrls has only the Common
        // one for the e-mail screens of this group.
        modules.RegisterUIType<ExchangeEmail_IndonesiaUI>();
        modules.RegisterUIType<ExchangePeople_CommonUI>();
        modules.RegisterUIType<ExchangeRecord_CommonUI>();
        modules.RegisterUIType<ExchangeRule_CommonUI>();
        modules.RegisterUIType<ExchangeScroll_CommonUI>();
        modules.RegisterUIType<ExchangeSuccess_CommonUI>();
        modules.RegisterUIType<ExchangeMain_gwUI>();
        modules.RegisterUIType<GameExchangeUI>();
        // Like the Indonesian screen above, it has no line of its own in RegisterUICtrls, where
        // only GameExchangeEmailUICtrl appears.
        modules.RegisterUIType<GameExchangeEmailIndonesiaUI>();
        modules.RegisterUIType<GameExchangeEmailUI>();
        modules.RegisterUIType<GameExchangeSuccessUI>();
        modules.RegisterUIType<NewMakeup_InviteUI>();
        modules.RegisterUIType<ExchangeMoneyUI>();
        modules.RegisterUIType<FlyNumUI>();
        // Another screen with no counterpart in RegisterUICtrls.
        modules.RegisterUIType<GameTaskUpLvUI>();
        modules.RegisterUIType<GoldFlyAnimUI>();
        modules.RegisterUIType<GuidanceUI>();
        modules.RegisterUIType<MainUI>();
        modules.RegisterUIType<MenuUI>();
        modules.RegisterUIType<MoneyUI>();
        modules.RegisterUIType<PassCardUI>();
        modules.RegisterUIType<PropRewardUI>();
        modules.RegisterUIType<ResReceiveUI>();
        // RegisterUICtrls has a line for RewardReceiveUI but none for this larger variant.
        modules.RegisterUIType<RewardBigReceiveUI>();
        modules.RegisterUIType<RewardReceiveUI>();
        modules.RegisterUIType<RewardTipUI>();
        modules.RegisterUIType<SettingUI>();
        modules.RegisterUIType<UpgradeUI>();
        modules.RegisterUIType<GetVerifyCodeUI>();
        modules.RegisterUIType<CountryListDialogUI>();
        modules.RegisterUIType<VerifyCodeUI>();
        // The name is given by hand because the class is BasicInfoPropertyUI while the screen is
        // known as BasicInfoUI, the name that matches BasicInfoUICtrl. Using the generic form here
        // would drop that explicit name. As the name is a literal, renaming the class does not
        // change it.
        modules.RegisterUIType("BasicInfoUI", typeof(BasicInfoPropertyUI));
        modules.RegisterUIType<BroadcastUI>();
        modules.RegisterUIType<GameLoadingUI>();
        // Its constructor takes a ReconnectUICtrl, which RegisterUICtrls adds under the matching
        // name.
        modules.RegisterUIType<ReconnectUI>();
        modules.RegisterUIType<UpdataUI>();
        modules.RegisterUIType<WaterMaskUI>();
        modules.RegisterUIType<InviteUI>();
        modules.RegisterUIType<ReferralCodeUI>();
        modules.RegisterUIType<LoadingUI>();
        modules.RegisterUIType<NetworkErrorUI>();
        modules.RegisterUIType<PayPalTrialUI>();
        modules.RegisterUIType<PayPalTrialFriendsUI>();
        modules.RegisterUIType<PPRedeemUI>();
        modules.RegisterUIType<TicketBannerUI>();
        modules.RegisterUIType<FeedBackUI>();
        modules.RegisterUIType<FullRateUI>();
        modules.RegisterUIType<RateUsUI>();
        modules.RegisterUIType<GiftWalletUI>();
        modules.RegisterUIType<RedeemLoginUI>();
        modules.RegisterUIType<RedeemUI>();
        modules.RegisterUIType<RewardTransitionUI>();
        // TipsUIVariant is registered under the shared TipsUI name, so code that asks for the
        // screen by UINames.TipsUI needs no knowledge of the class behind it. To swap the
        // implementation, change the type and keep the name.
        modules.RegisterUIType(UINames.TipsUI, typeof(TipsUIVariant));
    }

    /// <summary>
    /// Adds the controllers that are not listed as belonging to one screen. Several of them find
    /// each other through the host context at the time of use rather than through constructor
    /// arguments, so a lookup depends on the other controller having been registered and
    /// initialised, not on a reference kept here.
    /// </summary>
    public static void RegisterCtrls(HostContext services)
    {
        var modules = ModuleMgr.In(services);
        modules.RegisterCtrl<Language_WordArtCtrl>();
        modules.RegisterCtrl<EmptyCtrl>();
        modules.RegisterCtrl<Exchange_amazon_gwCtrl>();
        modules.RegisterCtrl<Exchange_CommonCtrl>();
        modules.RegisterCtrl<Exchange_gwCtrl>();
        modules.RegisterCtrl<GameExchangeCtrl>();
        modules.RegisterCtrl<MainCtrl>();
        modules.RegisterCtrl<PassCardCtrl>();
        modules.RegisterCtrl<PropRewardCtrl>();
        modules.RegisterCtrl<ResReceiveCtrl>();
        modules.RegisterCtrl<RewardReceiveCtrl>();
        modules.RegisterCtrl<UpgradeCtrl>();
        modules.RegisterCtrl<ChannelMsg_CommonCtrl>();
        modules.RegisterCtrl<CommonInitCtrl>();
        // Holds back its new-day notices until ShowScene. ReconnectCtrl, further down, listens for
        // the same message, so moving either line changes the order in which the two subscribe.
        modules.RegisterCtrl<PreferencesDataReadyCtrl>();
        modules.RegisterCtrl<RaffleCtrl>();
        modules.RegisterCtrl<RedeemCtrl>();
        modules.RegisterCtrl<TaskAchievementCtrl>();
        modules.RegisterCtrl<HeartBeatCtrl>();
        modules.RegisterCtrl<InfoCtrl>();
        modules.RegisterCtrl<InterstitialCtrl>();
        modules.RegisterCtrl<LangueConfigCtrl>();
        modules.RegisterCtrl<LangueCtrl>();
        modules.RegisterCtrl<LangueGameCtrl>();
        // ReconnectCtrl looks this controller up whenever it retries. When the lookup gives null,
        // the retry returns without connecting, so automatic reconnection depends on this line.
        modules.RegisterCtrl<LoginCtrl>();
        modules.RegisterCtrl<ModuleControlCtrl>();
        modules.RegisterCtrl<NetTimerCtrl>();
        modules.RegisterCtrl<NetworkErrorCtrl>();
        modules.RegisterCtrl<OfflineTimeCtrl>();
        // Comes after LoginCtrl, but resolves it only when a connection is lost or a retry fires,
        // not during its own OnInit.
        modules.RegisterCtrl<ReconnectCtrl>();
        modules.RegisterCtrl<StatisticCtrl>();
        modules.RegisterCtrl<UserSessionCtrl>();
        modules.RegisterCtrl<WeakNetworkCtrl>();
    }

    /// <summary>
    /// Adds the screen controllers last, when the models, screens and general controllers are
    /// already in the registry. Five screens have no line here: PropUI, ExchangeEmail_IndonesiaUI,
    /// GameExchangeEmailIndonesiaUI, GameTaskUpLvUI and RewardBigReceiveUI. The rest follow the
    /// order of RegisterUIs.
    /// </summary>
    public static void RegisterUICtrls(HostContext services)
    {
        var modules = ModuleMgr.In(services);
        modules.RegisterUICtrl<ScratchUICtrl>();
        modules.RegisterUICtrl<ScratchOptionsUICtrl>();
        modules.RegisterUICtrl<ScratchRewardUICtrl>();
        modules.RegisterUICtrl<SigninDayUICtrl>();
        modules.RegisterUICtrl<CollectionWareUICtrl>();
        modules.RegisterUICtrl<CongratulationUICtrl>();
        modules.RegisterUICtrl<EmptyUICtrl>();
        modules.RegisterUICtrl<ExchangeMain_amazon_gwUICtrl>();
        modules.RegisterUICtrl<ExchangeEmail_CommonUICtrl>();
        modules.RegisterUICtrl<ExchangePeople_CommonUICtrl>();
        modules.RegisterUICtrl<ExchangeRecord_CommonUICtrl>();
        modules.RegisterUICtrl<ExchangeRule_CommonUICtrl>();
        modules.RegisterUICtrl<ExchangeScroll_CommonUICtrl>();
        modules.RegisterUICtrl<ExchangeSuccess_CommonUICtrl>();
        modules.RegisterUICtrl<ExchangeMain_gwUICtrl>();
        modules.RegisterUICtrl<GameExchangeUICtrl>();
        modules.RegisterUICtrl<GameExchangeEmailUICtrl>();
        modules.RegisterUICtrl<GameExchangeSuccessUICtrl>();
        modules.RegisterUICtrl<NewMakeup_InviteUICtrl>();
        modules.RegisterUICtrl<ExchangeMoneyUICtrl>();
        modules.RegisterUICtrl<FlyNumUICtrl>();
        modules.RegisterUICtrl<GoldFlyAnimUICtrl>();
        modules.RegisterUICtrl<GuidanceUICtrl>();
        modules.RegisterUICtrl<MainUICtrl>();
        modules.RegisterUICtrl<MenuUICtrl>();
        modules.RegisterUICtrl<MoneyUICtrl>();
        modules.RegisterUICtrl<PassCardUICtrl>();
        modules.RegisterUICtrl<PropRewardUICtrl>();
        modules.RegisterUICtrl<ResReceiveUICtrl>();
        modules.RegisterUICtrl<RewardReceiveUICtrl>();
        modules.RegisterUICtrl<RewardTipUICtrl>();
        modules.RegisterUICtrl<SettingUICtrl>();
        modules.RegisterUICtrl<UpgradeUICtrl>();
        modules.RegisterUICtrl<GetVerifyCodeUICtrl>();
        modules.RegisterUICtrl<CountryListDialogUICtrl>();
        modules.RegisterUICtrl<VerifyCodeUICtrl>();
        // Pairs with the screen registered by hand as BasicInfoUI, not with a class of that name.
        modules.RegisterUICtrl<BasicInfoUICtrl>();
        modules.RegisterUICtrl<BroadcastUICtrl>();
        modules.RegisterUICtrl<GameLoadingUICtrl>();
        // ReconnectUI keeps this controller as its owner and hands it the clicks on the retry and
        // feedback buttons.
        modules.RegisterUICtrl<ReconnectUICtrl>();
        modules.RegisterUICtrl<UpdataUICtrl>();
        modules.RegisterUICtrl<WaterMaskUICtrl>();
        modules.RegisterUICtrl<InviteUICtrl>();
        modules.RegisterUICtrl<ReferralCodeUICtrl>();
        modules.RegisterUICtrl<LoadingUICtrl>();
        modules.RegisterUICtrl<NetworkErrorUICtrl>();
        modules.RegisterUICtrl<PayPalTrialUICtrl>();
        modules.RegisterUICtrl<PayPalTrialFriendsUICtrl>();
        modules.RegisterUICtrl<PPRedeemUICtrl>();
        modules.RegisterUICtrl<TicketBannerUICtrl>();
        modules.RegisterUICtrl<FeedBackUICtrl>();
        modules.RegisterUICtrl<FullRateUICtrl>();
        modules.RegisterUICtrl<RateUsUICtrl>();
        modules.RegisterUICtrl<GiftWalletUICtrl>();
        modules.RegisterUICtrl<RedeemLoginUICtrl>();
        modules.RegisterUICtrl<RedeemUICtrl>();
        modules.RegisterUICtrl<RewardTransitionUICtrl>();
        // Pairs with the shared tips name, whose screen class is TipsUIVariant.
        modules.RegisterUICtrl<TipsUICtrl>();
    }
}
