/*
 * Gives each configuration table one constant, taken from TableNames, so that the game and the
 * local server use the same text for the same table. The constants are used twice: a model returns
 * its own as VOName, and ConfigTableRegister passes it as the key when adding that model. Using
 * one constant in both places keeps the two from drifting apart. The names here appear in the same
 * order as the registrations.
 */
using ZizuzirUru.Rules.Config;

namespace ZizuzirUru.Config;

/// <summary>The configuration tables by name: the game's names for the shared list the local server reads too.</summary>
public static class ConfigTableNames
{
    /// <summary>
    /// Declared const from another const, so the text is copied in at compile time. After a change
    /// in TableNames, everything that uses these names has to be rebuilt, or it keeps the old text.
    /// </summary>
    public const string Achievement = TableNames.Achievement;
    public const string ActivityCardMission = TableNames.ActivityCardMission;
    public const string ActivityCard = TableNames.ActivityCard;
    public const string ActivitySign = TableNames.ActivitySign;
    public const string AmazonCard = TableNames.AmazonCard;
    public const string AmazonValueCard = TableNames.AmazonValueCard;
    public const string AppCommon = TableNames.AppCommon;
    public const string BusinessLev = TableNames.BusinessLev;
    public const string CardLocal = TableNames.CardLocal;
    public const string CardStatus = TableNames.CardStatus;
    public const string CashOut = TableNames.CashOut;
    public const string ChapterMission = TableNames.ChapterMission;
    public const string CheckIn = TableNames.CheckIn;
    public const string Collection = TableNames.Collection;
    public const string CommonActivity = TableNames.CommonActivity;
    public const string CommonFunc = TableNames.CommonFunc;
    /// <summary>
    /// Comes after CommonActivity and CommonFunc because the list is ordered as if each name ended
    /// in VOModel. Langue, Scratch and Turntable follow their longer relatives for the same reason.
    /// </summary>
    public const string Common = TableNames.Common;
    public const string DayReward = TableNames.DayReward;
    public const string DiamondOutput = TableNames.DiamondOutput;
    public const string DiamondRedeem = TableNames.DiamondRedeem;
    public const string Email = TableNames.Email;
    public const string ExchangeCommon = TableNames.ExchangeCommon;
    public const string ExchangeSchedule = TableNames.ExchangeSchedule;
    public const string FastCard = TableNames.FastCard;
    public const string Gift = TableNames.Gift;
    public const string GoodsFrag = TableNames.GoodsFrag;
    public const string GPCard = TableNames.GPCard;
    public const string Guidance = TableNames.Guidance;
    public const string Human = TableNames.Human;
    /// <summary>
    /// Keep this spelling: it matches the member in TableNames and the InsterstitialVOModel class,
    /// and code refers to it by this name.
    /// </summary>
    public const string Insterstitial = TableNames.Insterstitial;
    public const string Invite = TableNames.Invite;
    public const string ItemProps = TableNames.ItemProps;
    public const string LangueConfig = TableNames.LangueConfig;
    public const string LangueGame = TableNames.LangueGame;
    public const string Langue = TableNames.Langue;
    public const string ModuleControl = TableNames.ModuleControl;
    public const string MoneyType = TableNames.MoneyType;
    public const string Output = TableNames.Output;
    public const string Paid = TableNames.Paid;
    public const string PassCardTask = TableNames.PassCardTask;
    public const string PassCard = TableNames.PassCard;
    public const string PayPalCard = TableNames.PayPalCard;
    public const string PayPalFrag = TableNames.PayPalFrag;
    public const string PlayerExp = TableNames.PlayerExp;
    public const string PropName = TableNames.PropName;
    public const string Redeem = TableNames.Redeem;
    public const string RewardsMax = TableNames.RewardsMax;
    public const string RewardType = TableNames.RewardType;
    public const string Schedule = TableNames.Schedule;
    public const string ScratchCond = TableNames.ScratchCond;
    public const string Scratch = TableNames.Scratch;
    public const string ShareConfig = TableNames.ShareConfig;
    public const string Sheet2 = TableNames.Sheet2;
    public const string Skin = TableNames.Skin;
    public const string SpecialInviteReward = TableNames.SpecialInviteReward;
    public const string TapValue = TableNames.TapValue;
    public const string Task = TableNames.Task;
    public const string ToolsLev = TableNames.ToolsLev;
    public const string TurntableRatio = TableNames.TurntableRatio;
    public const string Turntable = TableNames.Turntable;
    /// <summary>
    /// A name added to this list does nothing by itself; the table also needs a model and a line in
    /// RegisterAll, and TableCount has to go up by one.
    /// </summary>
    public const string Unit = TableNames.Unit;
}
