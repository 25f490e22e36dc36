using LocalServer.Balances;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;

namespace LocalServer.Activities;

/// <summary>A player's invited friends: the friend list, its history and the counted friends kept in step.</summary>
public static class InviteRecords
{
    public const string TierTable = "Invite";

    public static JArray Friends(JObject doc) => (JArray)doc["invite"]!["friends"]!;

    /// <summary>Adds a friend once; the counted friends the client reads follow the list.</summary>
    public static bool AddFriend(JObject doc, string friendUid, long now)
    {
        var friends = Friends(doc);
        if (friends.Any(f => f.Value<string>() == friendUid))
        {
            return false;
        }

        friends.Add(friendUid);
        ((JArray)doc["invite"]!["history"]!).Add(new JObject { ["time"] = (double)now, ["uid"] = friendUid });
        if (doc["invite_wakeup"]?["summary"] is JObject summary)
        {
            summary["count"] = friends.Count;
            summary["total"] = friends.Count;
        }

        return true;
    }

    /// <summary>
    /// An invited player counts as its inviter's friend once it has played long enough, unless it shares a device or
    /// an address with its inviter; the inviter gains the friend and its credit then (the credit only within its
    /// limits and its places' day).
    /// </summary>
    public static void CountFriendOnceItPlayed(PlayerChange invitee, long now, ServerServices services)
    {
        var (options, ledger, conf) = (services.Options, services.Ledger, services.Content.Conf);
        var personal = (JObject)invitee.Doc["personal"]!;
        if (personal.Value<string>("invited_by") is not { Length: > 0 } inviter || personal.Value<bool>("friend_counted") ||
            OnlineTime.Seconds(invitee.Doc, now, options.OnlineGapSeconds) < options.FriendOnlineSeconds)
        {
            return;
        }

        personal["friend_counted"] = true;
        var credit = conf["invite"]!.Value<int>("credit");
        invitee.UpdateOther(inviter, other =>
        {
            if (services.Places.SharesPlace(other.Doc, invitee.Doc))
            {
                personal["shares_place"] = true;
                return;
            }

            if (AddFriend(other.Doc, invitee.Uid, now) && services.Places.Payout(other, PayoutKind.InviteCredit, credit / options.CreditExchangeRate) is null &&
                ledger.Apply(other, Balance.Credit, credit) is null)
            {
                var invite = (JObject)other.Doc["invite"]!;
                invite["credit"] = invite.Value<int>("credit") + credit;
            }
        });
    }

    /// <summary>The tiers claimed so far (id, price, time), as the player info's basic section lists them.</summary>
    public static JArray ClaimedTiers(JObject doc)
    {
        var basic = (JObject)doc["basic"]!;
        if (basic["REDEEM_INVITEs"] is not JObject redeems)
        {
            redeems = new JObject();
            basic["REDEEM_INVITEs"] = redeems;
        }

        if (redeems["INVITE"] is not JArray list)
        {
            list = new JArray();
            redeems["INVITE"] = list;
        }

        return list;
    }
}
