/*
 * Connects the table models to the configuration manager. RegisterAll fetches the manager from the
 * host context, then fetches each model from the same context and adds it under its name from
 * ConfigTableNames. The order of the calls matters, because the loading passes follow it. No rows
 * are read by the code here; it only makes the tables known, so it has to run before the manager
 * is asked to load them.
 */
using Engine.Host;
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>Hands every configuration table to the configuration manager, in the order the passes load them.</summary>
public static class ConfigTableRegister
{
    /// <summary>
    /// Equals the number of AddConfigModel calls in RegisterAll, now 61. The compiler does not link
    /// the two, so adding or removing a table means changing this number by hand.
    /// </summary>
    public const int TableCount = 61;

    /// <summary>
    /// Needs a context from which the manager and all the models can be obtained. An exception part
    /// of the way through leaves the tables before it registered and those after it missing, since
    /// nothing here undoes earlier calls.
    /// </summary>
    public static void RegisterAll(HostContext services)
    {
        // Fetched once and reused, so all the tables go to the same manager.
        var mgr = ConfigMgr.In(services);
        // The name and the model class are paired by hand on each line. The compiler would accept
        // a name with the wrong model, so check that the constant is the one the model returns as
        // VOName.
        mgr.AddConfigModel(ConfigTableNames.Achievement, AchievementVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ActivityCardMission, ActivityCardMissionVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ActivityCard, ActivityCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ActivitySign, ActivitySignVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.AmazonCard, AmazonCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.AmazonValueCard, AmazonValueCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.AppCommon, AppCommonVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.BusinessLev, BusinessLevVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.CardLocal, CardLocalVOModel.In(services));
        // CardStatusVOModel returns this same constant as VOName, so the key given here and the
        // name the model reports agree.
        mgr.AddConfigModel(ConfigTableNames.CardStatus, CardStatusVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.CashOut, CashOutVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ChapterMission, ChapterMissionVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.CheckIn, CheckInVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Collection, CollectionVOModel.In(services));
        // A table of single settings: its model copies values into the static
        // CommonActivityVOStatic. Those values are shared by the process, not held per context, so
        // loading the table for a second context overwrites what the first one reads.
        mgr.AddConfigModel(ConfigTableNames.CommonActivity, CommonActivityVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.CommonFunc, CommonFuncVOModel.In(services));
        // Also feeds a static class, CommonVOStatic. Code that depends on its settings, even
        // another table's, should not read them until this table has been loaded and its settings
        // copied.
        mgr.AddConfigModel(ConfigTableNames.Common, CommonVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.DayReward, DayRewardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.DiamondOutput, DiamondOutputVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.DiamondRedeem, DiamondRedeemVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Email, EmailVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ExchangeCommon, ExchangeCommonVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ExchangeSchedule, ExchangeScheduleVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.FastCard, FastCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Gift, GiftVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.GoodsFrag, GoodsFragVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.GPCard, GPCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Guidance, GuidanceVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Human, HumanVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Insterstitial, InsterstitialVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Invite, InviteVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ItemProps, ItemPropsVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.LangueConfig, LangueConfigVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.LangueGame, LangueGameVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Langue, LangueVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ModuleControl, ModuleControlVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.MoneyType, MoneyTypeVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Output, OutputVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Paid, PaidVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.PassCardTask, PassCardTaskVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.PassCard, PassCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.PayPalCard, PayPalCardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.PayPalFrag, PayPalFragVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.PlayerExp, PlayerExpVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.PropName, PropNameVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Redeem, RedeemVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.RewardsMax, RewardsMaxVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.RewardType, RewardTypeVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Schedule, ScheduleVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ScratchCond, ScratchCondVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Scratch, ScratchVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ShareConfig, ShareConfigVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Sheet2, Sheet2VOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Skin, SkinVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.SpecialInviteReward, SpecialInviteRewardVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.TapValue, TapValueVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Task, TaskVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.ToolsLev, ToolsLevVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.TurntableRatio, TurntableRatioVOModel.In(services));
        mgr.AddConfigModel(ConfigTableNames.Turntable, TurntableVOModel.In(services));
        // Add a new table at the place its name takes in ConfigTableNames, so both lists stay easy
        // to compare. Inserting it earlier shifts the loading position of the tables after it,
        // which matters if one of them relies on another being loaded first.
        mgr.AddConfigModel(ConfigTableNames.Unit, UnitVOModel.In(services));
    }
}
