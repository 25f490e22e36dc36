/*
 * Holds one fixed list of model name strings as plain data; nothing here creates or looks up a
 * model.
 */
namespace ZizuzirUru.UICommon;

/// <summary>The names the models are registered under.</summary>
public static class ModelNames
{
    /// <summary>
    /// The spellings follow no single pattern (Exchange_gwModel beside ExchangeMoneyModel), so a
    /// name cannot be derived from another. Callers get a read-only view with no way to add
    /// entries.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        "LevelModel", "SpriteModel", "ScratchModel", "CommonActivityModel", "CollectionWareModel",
        "CongratulationModel", "EmptyModel", "Exchange_amazon_gwModel", "ExchangeRecord_CommonModel",
        "ExchangeScroll_CommonModel", "Exchange_CommonModel", "Exchange_gwModel", "GameExchangeModel",
        "NewMakeup_InviteModel", "ExchangeMoneyModel", "GuidanceModel", "MainModel", "MenuModel", "MoneyModel",
        "PassCardModel", "ResReceiveModel", "RewardReceiveModel", "BroadcastModel", "CheckInModel",
        "GPCardExchangeModel", "PayPalTrialModel", "PayPalTrialFriendsModel", "RaffleModel", "GiftCardModel",
        "PayPalCardModel", "TaskAchievementConfigModel", "InfoModel", "LoginModel", "NetTimerModel",
        "NetworkErrorModel",
    ];
}
