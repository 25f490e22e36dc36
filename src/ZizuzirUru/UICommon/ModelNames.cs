namespace ZizuzirUru.UICommon;

/// <summary>The names the models are registered under.</summary>
public static class ModelNames
{
    public static readonly IReadOnlyList<string> All =
    [
        "LevelModel", "SpriteModel", "ScratchModel", "CommonActivityModel", "CollectionWareModel", "CongratulationModel", "EmptyModel",
        "ExchangeMain_amazon_gwModel", "Exchange_amazon_gwModel", "ExchangeEmail_CommonModel", "ExchangePeople_CommonModel",
        "ExchangeRecord_CommonModel", "ExchangeRule_CommonModel", "ExchangeScroll_CommonModel", "ExchangeSuccess_CommonModel",
        "Exchange_CommonModel", "ExchangeMain_gwModel", "Exchange_gwModel", "GameExchangeModel", "GameExchangeEmailModel",
        "GameExchangeSuccessModel", "NewMakeup_InviteModel", "ExchangeMoneyModel", "FlyNumModel", "GoldFlyAnimModel", "GuidanceModel",
        "MainModel", "MenuModel", "MoneyModel", "PassCardModel", "PropRewardModel", "ResReceiveModel", "RewardReceiveModel",
        "UpgradeModel", "BroadcastModel", "CheckInModel", "GPCardCongratulationModel", "GPCardExchangeModel", "PayPalTrialModel",
        "PayPalTrialFriendsModel", "RaffleModel", "GiftCardModel", "PayPalCardModel", "TaskAchievementConfigModel", "InfoModel",
        "LoginModel", "NetTimerModel", "NetworkErrorModel",
    ];
}
