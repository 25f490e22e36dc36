/*
 * Holds application-wide settings as static properties that can be read at any time, even before
 * the table is loaded. InitStaticField then overlays the values from the table, looking each one
 * up by its property name. The setters are private, so that method is the only place that changes
 * them after start-up. Code that reads a setting early and keeps a copy will not see the later
 * table value.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "AppCommon" table, at their built-in defaults until the table has been read.
/// </summary>
public static class AppCommonVOStatic
{
    public static int InviteReward { get; private set; } = 800;

    /// <summary>
    /// The text has two format slots: {1} takes the referral code and {0} the name after "just on".
    /// A replacement from the table should keep both.
    /// </summary>
    public static string? ShareContentWhiteList { get; private set; } = "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";

    public static string? ShareContentBlackList { get; private set; } = "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";

    /// <summary>
    /// Uses the same two slots, but the $1 amount is fixed in the wording.
    /// </summary>
    public static string? ShareContentPayPalTrial { get; private set; } = "Come help me get a $1 PayPal card. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";

    public static string? PrivacyPolicyLink { get; private set; } = "https://brambleworks.example.com/corvane/privacy.html";

    public static string? ServiceAgreement { get; private set; } = "https://brambleworks.example.com/corvane/terms.html";

    public static int gpCardRewardDailyMaxCount { get; private set; } = 3;

    public static string? gpCardTips { get; private set; } = "";

    public static string? energyEmptyTips { get; private set; } = "";

    public static string? coinTips { get; private set; } = "";

    public static string? skinTips { get; private set; } = "";

    public static string? cashTips { get; private set; } = "";

    public static string? gpCardExchangeTip { get; private set; } = "";

    public static int PpOpen { get; private set; } = 1;

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField(AppCommonVOModel table)
    {
        // One reader over the given table serves all the lookups below.
        var reader = new StaticSettingReader(table);
        // The current value goes in as the fallback: with no InviteReward entry it stays 800 on
        // the first run, and a later run keeps whatever the earlier one set. Because nameof
        // supplies the key, renaming a property also changes the table key it looks for.
        InviteReward = reader.Read(nameof(InviteReward), InviteReward);
        ShareContentWhiteList = reader.Read(nameof(ShareContentWhiteList), ShareContentWhiteList);
        ShareContentBlackList = reader.Read(nameof(ShareContentBlackList), ShareContentBlackList);
        ShareContentPayPalTrial = reader.Read(nameof(ShareContentPayPalTrial), ShareContentPayPalTrial);
        PrivacyPolicyLink = reader.Read(nameof(PrivacyPolicyLink), PrivacyPolicyLink);
        ServiceAgreement = reader.Read(nameof(ServiceAgreement), ServiceAgreement);
        gpCardRewardDailyMaxCount = reader.Read(nameof(gpCardRewardDailyMaxCount), gpCardRewardDailyMaxCount);
        gpCardTips = reader.Read(nameof(gpCardTips), gpCardTips);
        energyEmptyTips = reader.Read(nameof(energyEmptyTips), energyEmptyTips);
        coinTips = reader.Read(nameof(coinTips), coinTips);
        skinTips = reader.Read(nameof(skinTips), skinTips);
        cashTips = reader.Read(nameof(cashTips), cashTips);
        gpCardExchangeTip = reader.Read(nameof(gpCardExchangeTip), gpCardExchangeTip);
        PpOpen = reader.Read(nameof(PpOpen), PpOpen);
    }
}
