/*
 * Overwrites fields of the current PayPalTrialModel so that the trial windows show a chosen state
 * with made-up friends. Apply calls ReadConf first, because the end time and number of friends are
 * derived from the required values, and then sets the times relative to now. A null or unknown
 * variant gives the same state as "running".
 */
using System.Globalization;
using TesselCore.Core;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Activities;

/// <summary>Trial states a developer looks at: "running", "cooldown", "timeup" and "redeem"; friends with served avatars.</summary>
public static class PayPalTrialSamples
{
    public static void Apply(string? variant)
    {
        if (ModuleMgr.ExistingInstance?.GetModel<PayPalTrialModel>() is not { } m)
        {
            return;
        }

        var now = PayPalTrialModel.Now();
        m.ReadConf();
        m.validOnlineTime = 0;
        m.todayAdCount = 0;
        // The running states look as if 754 seconds had already passed: a required time of 3600
        // leaves 2846 seconds, shown as 00:47:26.
        m.trialEndTime = variant is "timeup" or "redeem" ? now - 1 : now + m.requiredOnlineSeconds - 754;
        // One second in the past makes the difference to now negative, which PayPalTrialUI takes
        // as the video being ready.
        m.nextAdTime = variant == "cooldown" ? now + 45 : now - 1;
        // "redeem" gets the full number of friends and at least one; the other states stay one
        // short of the requirement, but not below 0.
        m.friendProgress = Friends(variant == "redeem" ? Math.Max(1, m.requiredFriends) : Math.Max(0, m.requiredFriends - 1));
    }

    /// <summary>Invited friends whose avatars the server of the login serves.</summary>
    public static List<TrialFriendProgress> Friends(int count)
    {
        var url = LoginModel.Find()?.regLoginData?.game_settings_url ?? string.Empty;
        var cut = url.IndexOf("/files/", StringComparison.Ordinal);
        // "/files/" has 7 characters, so cut + 7 keeps the address up to and including its last
        // slash. When the part is missing, files stays empty and the icons are null.
        var files = cut > 0 ? url[..(cut + 7)] : string.Empty;
        string[] names = ["Ann", "Bo", "Carla", "Dev", "Eli", "Fay"];
        var list = new List<TrialFriendProgress>();
        for (var i = 0; i < count; i++)
        {
            // Names and avatars repeat after six: index 6 is "Ann" with friend0.png again, but its
            // uid is sample6 and its online time 600 * 7 = 4200.
            list.Add(new TrialFriendProgress
            {
                uid = "sample" + i.ToString(CultureInfo.InvariantCulture),
                nick = names[i % names.Length],
                icon = files.Length > 0 ? files + "avatars/friend" + (i % 6).ToString(CultureInfo.InvariantCulture) + ".png" : null,
                validOnlineTime = 600 * (i + 1),
            });
        }

        return list;
    }
}
