using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data.Format;
using UiToolkit.Objects;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>
/// Whether a feature is on for this player, and the money values the screens show, read fresh each time from the
/// player info, the login reply and the player data store.
/// </summary>
public static class FeatureSwitch
{
    public const int AwaySeconds = 300;

    private static GameTaskDataMgr? Store => GameTaskDataMgr.ExistingInstance;

    private static InfoModel? Info => ModuleMgr.ExistingInstance?.GetModel<InfoModel>();

    private static LoginModel? Login => LoginModel.Find();

    /// <summary>After every login: applies the stored vibration switch. The sources are read fresh at each ask.</summary>
    public static void Init() => SetVibration(VibrationSetting.ReadStored());

    public static void SetVibration(bool on) => VibrationSetting.SetVibrationOn(on);

    public static bool IsFunsEnabled()
    {
        try
        {
            if (AppEnvConfig.BridgeList is { Length: > 0 } && ChannelFacade.GetChannelName() != "Quillon")
            {
                return false;
            }

            var modules = Login?.regLoginData?.conf?.modules_conf;
            return modules?.enable_funs ?? true;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            LogUtil.LogWarning("[FeatureSwitch]IsFunsEnabled " + e.Message);
            return false;
        }
    }

    public static bool IsGiftsSwitchOn() => Info?.basic?.gifts_switch ?? false;

    public static bool GetGiftsSwitch() => Info?.basic?.gifts_switch ?? false;

    public static S2C_info_data? GetInfoData() => Info?.data;

    public static Personal? GetPersonal() => Info?.personal;

    public static S2C_reg_login_data? GetRegLoginData() => Login?.regLoginData;

    public static Conf? GetConf() => Login?.regLoginData?.conf;

    public static int GetLoginDays() => Login?.regLoginData?.login_days ?? 0;

    public static string GetRedeemCurrency() => GetConf()?.redeem_cash?.currency ?? "$";

    public static double GetUsdRate() => GetConf()?.redeem_cash is { currency: not null } cash ? cash.USD_rate : 1;

    public static string? GetCountry() => GetConf()?.redeem_cash?.country;

    /// <summary>The cash balance in the local currency (the rate as sent, whether or not a currency came with it).</summary>
    public static double GetLocalCash() => (Info?.basic?.USD ?? 0) * (GetConf()?.redeem_cash?.USD_rate ?? 1);

    public static string GetLocalCashText() => GetLocalCash().ToString("f2", CultureInfo.InvariantCulture);

    public static float GetSpecCoinPP() => Info?.basic?.SPEC_COIN?.PP ?? 0f;

    public static float GetSpecCoinAWS() => Info?.basic?.SPEC_COIN?.AWS ?? 0f;

    public static double GetPPCoinValue() => (GetConf()?.spec_coins?.PP?.each_coins ?? 0f) * (GetConf()?.redeem_cash?.USD_rate ?? 1);

    public static double GetGiftsCreditExchangeRate() => Login?.regLoginData?.gifts_credit_exchange_rate ?? 0;

    public static double GetDiamonds() => Store?.credit ?? 0;

    public static string GetDiamondsText() => GetDiamonds().ToString("N0", CultureInfo.InvariantCulture);

    public static bool CanExchangeGifts() => GetDiamonds() >= GetGiftsCreditExchangeRate();

    /// <summary>Exchange lots of 1, 50 or 100 units only; fewer than one unit still gives 1.</summary>
    public static int GetGiftExchangeMultiple()
    {
        var rate = GetGiftsCreditExchangeRate();
        var n = rate > 0 ? (int)Math.Clamp(Math.Floor(GetDiamonds() / rate), int.MinValue, int.MaxValue) : 0;
        return n is >= 50 and <= 99 ? 50 : n < 100 ? 1 : 100;
    }

    public static double GetGiftExchangeCash() => GetGiftExchangeMultiple() * GetUsdRate();

    public static double GetGiftExchangeDiamondCost() => GetGiftExchangeMultiple() * GetGiftsCreditExchangeRate();

    public static double GetCoin() => Store?.GetCoin() ?? 0;

    public static string GetCoinText() => NumberUnitFormatter.FormatWithUnit(GetCoin(), 2, 3);

    public static string GetGooglePlayRewardText() => "$ " + (Store?.GetTotalGooglePlayCardReward() ?? 0f).ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>Whether the player has been away more than five minutes since the stored offline time.</summary>
    public static bool IsStoredTimeOver300s()
    {
        var stamp = Store?.GetOfflineTimestamp() ?? 0;
        return stamp > 0 && TimeMgr.Instance.GetServerTimestamp() - stamp > AwaySeconds;
    }

    public static string? GetDefaultHeadUrl() => LangModuleConfig.GetCommonItemUrl("icon_defaultHead");

    /// <summary>Shows the player's head picture in the loader once it has downloaded, or the default head when there is no address.</summary>
    public static void GetPlayerHead(UiLoader? loader, string? url)
    {
        if (loader is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(url))
        {
            loader.Url = GetDefaultHeadUrl();
            return;
        }

        HttpRequestHelper.Instance.LoadSprite(url, sprite =>
        {
            // The row may have been recycled or closed while the picture was on its way.
            if (sprite is not null && !loader.IsDisposed)
            {
                loader.Texture = sprite.Texture;
                loader.TextureSize = new System.Numerics.Vector2(sprite.Texture.Width, sprite.Texture.Height);
            }
        }, useCache: true);
    }

    public static bool IsPlatformLoggedIn()
    {
        var signedIn = ChannelFacade.Channel?.IsAccountSignedIn() ?? false;
        LogUtil.Log("登陆公共平台状态  + " + (signedIn ? "True" : "False"));
        return signedIn;
    }

    /// <summary>Flies the reward's icons to the money bar while its number counts from the old to the new value.</summary>
    public static void ShowRewardFly(int kind, double oldValue, double newValue, Action? onFinished)
    {
        if (!ModuleSwitches.RewardTransition)
        {
            onFinished?.Invoke();
            return;
        }

        var request = new ValueFlyRequest(oldValue, newValue, onFinished) { kind = kind };
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, request);
    }

    /// <summary>Flies the slot's icon to its own target while its text counts from the old to the new value.</summary>
    public static void ShowRewardFlyToSlot(SlotFlyRequest slot, double oldValue, double newValue)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (!ModuleSwitches.RewardTransition)
        {
            slot.callback?.Invoke();
            return;
        }

        var request = new ValueFlyRequest(oldValue, newValue, slot.callback) { kind = ValueFlyRequest.Slot, slotRequest = slot };
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, request);
    }

    /// <summary>Asks for a congratulation view; with the view switched off the completion runs at once.</summary>
    public static void ShowCongratulateView(string? iconUrl, int count, string? text, Action? onComplete)
    {
        if (!ModuleSwitches.CongratulationUI)
        {
            onComplete?.Invoke();
            return;
        }

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenCongratulateView, new CongratulationRequest(iconUrl, count, text, onComplete ?? NoCompletion));
    }

    private static void NoCompletion()
    {
    }

    public static void ShowTip(string text) => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, text);
}
