using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>Hands every configuration table to the configuration manager, in the order the passes load them.</summary>
public static class ConfigTableRegister
{
    public const int TableCount = 61;

    public static void RegisterAll()
    {
        var mgr = ConfigMgr.Instance;
        mgr.AddConfigModel(ConfigTableNames.Achievement, AchievementVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ActivityCardMission, ActivityCardMissionVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ActivityCard, ActivityCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ActivitySign, ActivitySignVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.AmazonCard, AmazonCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.AmazonValueCard, AmazonValueCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.AppCommon, AppCommonVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.BusinessLev, BusinessLevVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.CardLocal, CardLocalVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.CardStatus, CardStatusVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.CashOut, CashOutVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ChapterMission, ChapterMissionVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.CheckIn, CheckInVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Collection, CollectionVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.CommonActivity, CommonActivityVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.CommonFunc, CommonFuncVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Common, CommonVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.DayReward, DayRewardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.DiamondOutput, DiamondOutputVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.DiamondRedeem, DiamondRedeemVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Email, EmailVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ExchangeCommon, ExchangeCommonVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ExchangeSchedule, ExchangeScheduleVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.FastCard, FastCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Gift, GiftVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.GoodsFrag, GoodsFragVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.GPCard, GPCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Guidance, GuidanceVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Human, HumanVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Insterstitial, InsterstitialVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Invite, InviteVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ItemProps, ItemPropsVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.LangueConfig, LangueConfigVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.LangueGame, LangueGameVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Langue, LangueVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ModuleControl, ModuleControlVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.MoneyType, MoneyTypeVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Output, OutputVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Paid, PaidVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.PassCardTask, PassCardTaskVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.PassCard, PassCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.PayPalCard, PayPalCardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.PayPalFrag, PayPalFragVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.PlayerExp, PlayerExpVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.PropName, PropNameVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Redeem, RedeemVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.RewardsMax, RewardsMaxVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.RewardType, RewardTypeVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Schedule, ScheduleVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ScratchCond, ScratchCondVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Scratch, ScratchVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ShareConfig, ShareConfigVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Sheet2, Sheet2VOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Skin, SkinVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.SpecialInviteReward, SpecialInviteRewardVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.TapValue, TapValueVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Task, TaskVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.ToolsLev, ToolsLevVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.TurntableRatio, TurntableRatioVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Turntable, TurntableVOModel.Instance);
        mgr.AddConfigModel(ConfigTableNames.Unit, UnitVOModel.Instance);
    }
}
