using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data.Format;
using TesselCore.Utils;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>The card rows in force, their rolls, and money in the player's local currency.</summary>
public static partial class ExchangeCommonUtil
{
    public const int OutputNormal = 1;
    public const int PayPalCardKind = 1;
    public const int AmazonCardKind = 2;
    public const string AmazonValueField = "AmazonValue";

    private static ModuleMgr? exchangeModelOwner;
    private static Exchange_CommonModel? exchangeModel;

    /// <summary>The PayPal card row in force for the highest PayPal balance the player has reached.</summary>
    public static PayPalCardVO? GetCurrentPayPalCard()
    {
        var store = GameTaskDataMgr.Instance;
        var balance = FeatureSwitch.GetSpecCoinPP();
        if (balance > store.GetHistoryMaxPayPal())
        {
            store.SetHistoryMaxPayPal(balance);
        }

        return PayPalCardVOModel.Instance.GetTier(store.GetHistoryMaxPayPal());
    }

    /// <summary>The Amazon card row in force for the highest Amazon balance the player has reached.</summary>
    public static AmazonCardVO? GetCurrentAmazonCard()
    {
        var store = GameTaskDataMgr.Instance;
        var balance = FeatureSwitch.GetSpecCoinAWS();
        if (balance > store.GetHistoryMaxAmazon())
        {
            store.SetHistoryMaxAmazon(balance);
        }

        return AmazonCardVOModel.Instance.GetTier(store.GetHistoryMaxAmazon());
    }

    public static float RollPayPalCardValue(int outputType) => RandomInRange(GetCurrentPayPalCard()?.CardValue);

    public static float RollAmazonCardValue(int outputType) => RandomInRange(GetCurrentAmazonCard()?.AmazonValue);

    public static bool IsVideoCard(PayPalCardVO? row) => row?.isVideo ?? false;

    public static string GetAmazonValueField(int outputType) => AmazonValueField;

    /// <summary>A random value between the two ends of a range; its one value when it has one; 0 when it has none.</summary>
    public static float RandomInRange(IReadOnlyList<float>? range) => range switch
    {
        null or { Count: 0 } => 0f,
        { Count: 1 } => range[0],
        _ => MathUtil.RandomRangeFloat(range[0], range[1]),
    };

    /// <summary>The country row of the player's language, kept by the common model once it is registered.</summary>
    public static CardLocalVO? GetCardLocal() => GetExchangeModel() is { } model ? model.GetCardLocal() : CardLocalVOModel.Instance.ChooseCountry(Channel.ChannelFacade.Channel?.GetLanguage());

    /// <summary>The common model of the current module registry.</summary>
    public static Exchange_CommonModel? GetExchangeModel()
    {
        var modules = ModuleMgr.ExistingInstance;
        if (!ReferenceEquals(modules, exchangeModelOwner))
        {
            exchangeModelOwner = modules;
            exchangeModel = modules?.GetModel<Exchange_CommonModel>();
        }

        return exchangeModel ??= modules?.GetModel<Exchange_CommonModel>();
    }

    public static string GetCurrency() => GetCardLocal()?.currency is { Length: > 0 } c ? c : "$";

    /// <summary>Dollars in local money, truncated; rounded to its leading digit when asked.</summary>
    public static int ToLocalAmount(float dollars, bool round)
    {
        var local = (int)ToLocalAmountDouble(dollars);
        return round ? RoundLeadingDigit(local) : local;
    }

    /// <summary>One significant digit, the second rounding it up from 5: 1234 → 1000, 1567 → 2000, 95 → 100.</summary>
    public static int RoundLeadingDigit(int n)
    {
        if (n < 10)
        {
            return n;
        }

        var text = n.ToString(CultureInfo.InvariantCulture);
        var first = text[0] - '0';
        if (text[1] - '0' >= 5)
        {
            first++;
        }

        return (int)(first * Math.Pow(10, text.Length - 1));
    }

    public static double ToLocalAmountDouble(float dollars) => dollars * (double)LocalRate();

    /// <summary>Dollars turned into local money as <see cref="ToLocalAmount"/> does and back into dollars.</summary>
    public static float GetRoundedUsd(float dollars, bool round) => ToLocalAmount(dollars, round) / LocalRate();

    public static float GetLocalRate() => LocalRate();

    private static float LocalRate() => GetCardLocal()?.Value is > 0f and var rate ? rate : 1f;

    /// <summary>"currency amount" in local money; a rounded amount keeps its leading digit.</summary>
    public static string FormatLocalMoney(float dollars, bool round)
    {
        var local = round ? ToLocalAmount(dollars, true) : ToLocalAmountDouble(dollars);
        return GetCurrency() + " " + FormatWithUnit(local, 2, 9);
    }

    /// <summary>
    /// Thousands separators and the given decimals, a unit suffix once the whole part has more than
    /// <paramref name="maxDigits"/> digits; Indonesian money swaps the separators.
    /// </summary>
    public static string FormatWithUnit(double value, int decimals, int maxDigits)
    {
        var digits = NumberUnitFormatter.CountDigits(value);
        var unit = 0;
        while (digits > maxDigits && unit < NumberUnitFormatter.UnitSuffixes.Count - 1)
        {
            digits -= 3;
            value /= 1000;
            unit++;
        }

        var text = value.ToString("N" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        if (IsCountry(Country_Common.Indonesia))
        {
            text = string.Create(text.Length, text, static (span, source) =>
            {
                for (var i = 0; i < source.Length; i++)
                {
                    span[i] = source[i] switch { ',' => '.', '.' => ',', var c => c };
                }
            });
        }

        return text + NumberUnitFormatter.UnitSuffixes[unit];
    }

    public static string FormatCurrencyAmount(double value) => GetCurrency() + " " + FormatWithUnit(value, 2, 9);

    /// <summary>The card type shown for a card kind in the player's country.</summary>
    public static CardType_Common GetCardType(int cardKind)
    {
        var row = GetCardLocal();
        var type = cardKind == AmazonCardKind ? row?.CardType2 ?? 0 : row?.CardType ?? 0;
        if (type > 0)
        {
            return (CardType_Common)type;
        }

        return cardKind == AmazonCardKind ? CardType_Common.Amazon : CardType_Common.PayPal;
    }

    /// <summary>The card icon of a card kind in the player's country.</summary>
    public static object? GetCountryIconTexture(int cardKind) => UICommon.GPCardHelper.GetCardIcon(GetCardType(cardKind));

    public static object? GetCardSmallIcon(int cardKind) => GetCountryIconTexture(cardKind);

    public static Engine.Rendering.Sprite? GetPaperSprite(int cardKind) => PaperMoneyArt.GetPaperSprite(GetCardType(cardKind));

    public static Engine.Content.Material? GetPaperMaterial(int cardKind) => PaperMoneyArt.GetPaperMaterial(GetCardType(cardKind));

    public static Engine.Content.Material? GetFlyPaperMaterial(int cardKind) => PaperMoneyArt.GetFlyPaperMaterial(GetCardType(cardKind));

    public static void PostGiftsMsg(HostContext services)
    {
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenExchangeMain_gwUI, null);
        }
    }

    public static void PostAmazonGiftsMsg(HostContext services)
    {
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenExchangeMain_amazon_gwUI, null);
        }
    }

    /// <summary>The server's time in seconds, in every environment.</summary>
    public static long GetServerNow() => TimeMgr.Instance.GetServerTimestamp();

    public static DateTime GetServerDateTime() => DateTimeOffset.FromUnixTimeSeconds(GetServerNow()).UtcDateTime;

    public static InfoModel? GetInfoModel() => ModuleMgr.ExistingInstance?.GetModel<InfoModel>();

    /// <summary>Reports a spend from a card balance; <paramref name="outcome"/> hears whether the balance took it.</summary>
    public static bool SpendCardBalance(HostContext services, float value, CardType_Common costType, Action<bool>? outcome = null)
    {
        // An unanswered spend stays in flight and goes again; only its settled answer decides.
        Action<BalanceOutcome>? settled = outcome is null ? null : o =>
        {
            if (o != BalanceOutcome.Unknown)
            {
                outcome(o == BalanceOutcome.Accepted);
            }
        };
        switch (costType)
        {
            case CardType_Common.PayPal:
                return GameTaskDataMgr.In(services).SendSpecCoinChange(-value, null, null, settled);
            case CardType_Common.Amazon:
                return GameTaskDataMgr.In(services).SendAmazonCoinChange(-value, null, null, settled);
            default:
                outcome?.Invoke(false);
                return false;
        }
    }

    public static bool DeductDiamonds(HostContext services, int value) => value > 0 && GameTaskDataMgr.In(services).SendCreditChange(-value, "exchange", 1);

    /// <summary>At most four characters of the name, "***@", then the domain; a text without "@" is kept.</summary>
    public static string MaskEmail(string? email)
    {
        if (string.IsNullOrEmpty(email))
        {
            return string.Empty;
        }

        var parts = email.Split('@');
        if (parts.Length < 2)
        {
            return email;
        }

        return parts[0][..Math.Min(4, parts[0].Length)] + "***@" + parts[1];
    }

    /// <summary>Invite tiers claimed during this run, before the server's history lists them.</summary>
    public static List<int> ClaimedInviteIds { get; } = [];

    private static readonly List<int> inviteHistoryIds = [];

    /// <summary>The tier ids of the server's invite history; a shared list, refilled on every call.</summary>
    public static List<int> GetInviteHistoryIds()
    {
        inviteHistoryIds.Clear();
        if (GetInfoModel()?.basic?.REDEEM_INVITEs?.INVITE is { } history)
        {
            foreach (var entry in history)
            {
                inviteHistoryIds.Add(entry.id);
            }
        }

        return inviteHistoryIds;
    }
}
