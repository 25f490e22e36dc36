/*
 * Gives listeners short names for the change keys under which writes to player fields are
 * announced. Each value is copied once from the field's descriptor when the class is initialised,
 * so subscriber and writer use the same string and a renamed key needs changing only in
 * PlayerFields.
 */
namespace ZizuzirUru.Main;

/// <summary>
/// The change keys that screens listen to, by the names they use; each is its field's <see cref="PlayerField.ChangeKey"/>
/// ("Preferences_" + key). Any other field's key is read from its descriptor in <see cref="PlayerFields"/>.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>
    /// These are read at run time, so they cannot be const or serve as case labels. PlayerFields
    /// must not read this class in its own static initialisers, or the circular initialisation
    /// could see null here.
    /// </summary>
    public static readonly string BaseRewards = PlayerFields.BaseRewards.ChangeKey;
    public static readonly string ExtraRewards = PlayerFields.ExtraRewards.ChangeKey;
    public static readonly string PassLevel = PlayerFields.PassLevel.ChangeKey;
    public static readonly string PassExp = PlayerFields.PassExp.ChangeKey;
    public static readonly string PpGuide = PlayerFields.PpGuide.ChangeKey;
    public static readonly string AmazonGuide = PlayerFields.AmazonGuide.ChangeKey;
    public static readonly string GameLevel = PlayerFields.GameLevel.ChangeKey;
    public static readonly string Gameexp = PlayerFields.Gameexp.ChangeKey;
    public static readonly string BgId = PlayerFields.BgId.ChangeKey;
    public static readonly string NewUnLock = PlayerFields.NewUnLock.ChangeKey;
    public static readonly string Diamond = PlayerFields.Diamond.ChangeKey;
    public static readonly string ScratchesStockCnt = PlayerFields.ScratchesStockCnt.ChangeKey;
    public static readonly string OpenExchangeAmazonGwUICount = PlayerFields.OpenExchangeAmazonGwUICount.ChangeKey;
    public static readonly string WatchAdCount = PlayerFields.WatchAdCount.ChangeKey;
    public static readonly string NewExchangeRecord = PlayerFields.NewExchangeRecord.ChangeKey;
    public static readonly string NewExchangeStatus = PlayerFields.NewExchangeStatus.ChangeKey;
    public static readonly string OpenExchangeGwUICount = PlayerFields.OpenExchangeGwUICount.ChangeKey;
    public static readonly string VipCardFinish = PlayerFields.VipCardFinish.ChangeKey;
    public static readonly string Level = PlayerFields.Level.ChangeKey;
    public static readonly string LevelProgress = PlayerFields.LevelProgress.ChangeKey;
    /// <summary>
    /// StatisticCtrl listens to this key on the double dispatcher. Typed dispatchers are separate
    /// per value type, so a listener has to subscribe with the type the field is written with.
    /// </summary>
    public static readonly string Coin = PlayerFields.Coin.ChangeKey;
}
