using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "AppCommon" table, at their built-in defaults until the table has been read.
/// </summary>
#pragma warning disable IDE1006, CA1051, CA2211, CA1707, CA1819 // setting names of the configuration file
public static class AppCommonVOStatic
{
    public static int InviteReward = 800;
    public static string? ShareContentWhiteList = "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";
    public static string? ShareContentBlackList = "The Best Mobile Game. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";
    public static string? ShareContentPayPalTrial = "Come help me get a $1 PayPal card. Free Cash Rewards, just on {0}! Then Download and Input My Referral Code: {1} to Win Cash!";
    public static string? PrivacyPolicyLink = "https://brambleworks.example.com/corvane/privacy.html";
    public static string? ServiceAgreement = "https://brambleworks.example.com/corvane/terms.html";
    public static int gpCardRewardDailyMaxCount = 3;
    public static string? gpCardTips = "";
    public static string? energyEmptyTips = "";
    public static string? coinTips = "";
    public static string? skinTips = "";
    public static string? cashTips = "";
    public static string? gpCardExchangeTip = "";
    public static int PpOpen = 1;

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField()
    {
        var reader = new StaticSettingReader(AppCommonVOModel.Instance);
        reader.Read(nameof(InviteReward), ref InviteReward);
        reader.Read(nameof(ShareContentWhiteList), ref ShareContentWhiteList);
        reader.Read(nameof(ShareContentBlackList), ref ShareContentBlackList);
        reader.Read(nameof(ShareContentPayPalTrial), ref ShareContentPayPalTrial);
        reader.Read(nameof(PrivacyPolicyLink), ref PrivacyPolicyLink);
        reader.Read(nameof(ServiceAgreement), ref ServiceAgreement);
        reader.Read(nameof(gpCardRewardDailyMaxCount), ref gpCardRewardDailyMaxCount);
        reader.Read(nameof(gpCardTips), ref gpCardTips);
        reader.Read(nameof(energyEmptyTips), ref energyEmptyTips);
        reader.Read(nameof(coinTips), ref coinTips);
        reader.Read(nameof(skinTips), ref skinTips);
        reader.Read(nameof(cashTips), ref cashTips);
        reader.Read(nameof(gpCardExchangeTip), ref gpCardExchangeTip);
        reader.Read(nameof(PpOpen), ref PpOpen);
    }
}
#pragma warning restore IDE1006, CA1051, CA2211, CA1707, CA1819
