using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data.Format;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>
/// Whether a feature is on for this player, and the money values the screens show, read fresh each time from the
/// player info, the login reply and the player data store.
/// </summary>
public sealed class FeatureSwitch : Singleton<FeatureSwitch>
{
    public const int AwaySeconds = 300;

    private GameTaskDataMgr? store;
    private InfoModel? info;
    private LoginModel? login;

    /// <summary>Takes the three sources (after every login) and applies the stored vibration switch.</summary>
    public override void Init()
    {
        base.Init();
        store = GameTaskDataMgr.Instance;
        info = ModuleMgr.ExistingInstance?.GetModel("InfoModel") as InfoModel;
        login = LoginModel.Find();
        SetVibration(VibrationSetting.ReadStored());
    }

    public static void SetVibration(bool on) => VibrationSetting.SetVibrationOn(on);

    public bool IsFunsEnabled()
    {
        try
        {
            if (AppEnvConfig.BridgeList is { Length: > 0 } && ChannelFacade.GetChannelName() != "Quillon")
            {
                return false;
            }

            var modules = (login ?? LoginModel.Find())?.regLoginData?.conf?.modules_conf;
            return modules?.enable_funs ?? true;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            LogUtil.LogWarning("[FeatureSwitch]IsFunsEnabled " + e.Message);
            return false;
        }
    }

    public bool IsGiftsSwitchOn() => (info ?? ModuleMgr.ExistingInstance?.GetModel("InfoModel") as InfoModel)?.basic?.gifts_switch ?? false;

    public bool GetGiftsSwitch() => info?.basic?.gifts_switch ?? false;

    public S2C_info_data? GetInfoData() => info?.data;

    public Personal? GetPersonal() => info?.personal;

    public S2C_reg_login_data? GetRegLoginData() => login?.regLoginData;

    public Conf? GetConf() => login?.regLoginData?.conf;

    public int GetLoginDays() => login?.regLoginData?.login_days ?? 0;

    public string GetRedeemCurrency() => GetConf()?.redeem_cash?.currency ?? "$";

    public double GetUsdRate() => GetConf()?.redeem_cash is { currency: not null } cash ? cash.USD_rate : 1;

    public string? GetCountry() => GetConf()?.redeem_cash?.country;

    /// <summary>The cash balance in the local currency (the rate as sent, whether or not a currency came with it).</summary>
    public double GetLocalCash() => (info?.basic?.USD ?? 0) * (GetConf()?.redeem_cash?.USD_rate ?? 1);

    public string GetLocalCashText() => GetLocalCash().ToString("f2", CultureInfo.InvariantCulture);

    public float GetSpecCoinPP() => info?.basic?.SPEC_COIN?.PP ?? 0f;

    public float GetSpecCoinAWS() => info?.basic?.SPEC_COIN?.AWS ?? 0f;

    public double GetPPCoinValue() => (GetConf()?.spec_coins?.PP?.each_coins ?? 0f) * (GetConf()?.redeem_cash?.USD_rate ?? 1);

    public double GetGiftsCreditExchangeRate() => login?.regLoginData?.gifts_credit_exchange_rate ?? 0;

    public double GetDiamonds() => store?.credit ?? 0;

    public string GetDiamondsText() => GetDiamonds().ToString("N0", CultureInfo.InvariantCulture);

    public bool CanExchangeGifts() => GetDiamonds() >= GetGiftsCreditExchangeRate();

    /// <summary>Exchange lots of 1, 50 or 100 units only; fewer than one unit still gives 1.</summary>
    public int GetGiftExchangeMultiple()
    {
        var rate = GetGiftsCreditExchangeRate();
        var n = rate > 0 ? (int)Math.Clamp(Math.Floor(GetDiamonds() / rate), int.MinValue, int.MaxValue) : 0;
        return n is >= 50 and <= 99 ? 50 : n < 100 ? 1 : 100;
    }

    public double GetGiftExchangeCash() => GetGiftExchangeMultiple() * GetUsdRate();

    public double GetGiftExchangeDiamondCost() => GetGiftExchangeMultiple() * GetGiftsCreditExchangeRate();

    public double GetCoin() => store?.GetCoin() ?? 0;

    public string GetCoinText() => NumberUnitFormatter.FormatWithUnit(GetCoin(), 2, 3);

    public string GetGooglePlayRewardText() => "$ " + (store?.GetTotalGooglePlayCardReward() ?? 0f).ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>Whether the player has been away more than five minutes since the stored offline time.</summary>
    public bool IsStoredTimeOver300s()
    {
        var stamp = store?.GetOfflineTimestamp() ?? 0;
        return store != null && stamp > 0 && TimeMgr.Instance.GetServerTimestamp() - stamp > AwaySeconds;
    }

    public static string? GetDefaultHeadUrl() => LangModuleConfig.GetCommonItemUrl("icon_defaultHead");

    public static bool IsPlatformLoggedIn()
    {
        var signedIn = ChannelFacade.Channel?.IsAccountSignedIn() ?? false;
        LogUtil.Log("登陆公共平台状态  + " + (signedIn ? "True" : "False"));
        return signedIn;
    }

    public static void ShowTip(string text) => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, text);
}
