using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The network half of the PayPal trial: its three requests, and the replies without an error handed to the trial's
/// controller.
/// </summary>
public sealed class PaypalTrialNetHandler
{
    public const string TrialField = "paypal_trial";

    private readonly Action<S2C_paypaltrial_reduce_time_data> onReduceTime;
    private readonly Action<S2C_info_data> onInfo;
    private readonly Action<S2C_friends_info_data> onFriends;
    private readonly Action<BaseS2CJsonProto> reduceListener;
    private readonly Action<BaseS2CJsonProto> infoListener;
    private readonly Action<BaseS2CJsonProto> friendsListener;

    public PaypalTrialNetHandler(Action<S2C_paypaltrial_reduce_time_data> onReduceTime, Action<S2C_info_data> onInfo, Action<S2C_friends_info_data> onFriends)
    {
        this.onReduceTime = onReduceTime;
        this.onInfo = onInfo;
        this.onFriends = onFriends;
        reduceListener = m =>
        {
            if (m is S2C_paypaltrial_reduce_time { err: null or "", data: { } d })
            {
                this.onReduceTime(d);
            }
        };
        infoListener = m =>
        {
            if (m is S2C_info { err: null or "", data: { } d })
            {
                this.onInfo(d);
            }
        };
        friendsListener = m =>
        {
            if (m is S2C_friends_info { err: null or "", data: { } d })
            {
                this.onFriends(d);
            }
        };
    }

    /// <summary>Adds the three server listeners to the owner's list, which takes them off again.</summary>
    public void AddNetListener(HostContext services, Subscriptions subs)
    {
        var net = WSNetDispatcher.In(services);
        subs.On(net, ProtoNames.S2C_paypaltrial_reduce_time, reduceListener);
        subs.On(net, ProtoNames.S2C_info, infoListener);
        subs.On(net, ProtoNames.S2C_friends_info, friendsListener);
    }

    /// <summary>One press, one change id: a send the server did not answer goes again under the same id.</summary>
    public static void SendReduceTime(HostContext services)
    {
        var store = GameTaskDataMgr.In(services);
        var id = store.Outbox.MakeChangeId();
        store.SendClaim(id, new C2S_paypaltrial_reduce_time { data = new C2S_paypaltrial_reduce_time_data { change_id = id } }, waitForLink: false);
    }

    public static void SendInfoRequest(HostContext services) =>
        WSNetMgr.ExistingIn(services)?.Send(new C2S_info { data = new C2S_info_data { fields = [TrialField] } });

    public static void SendFriendsInfo(HostContext services, List<string> uids) =>
        WSNetMgr.ExistingIn(services)?.Send(new C2S_friends_info { data = new C2S_friends_info_data { uids = uids } });
}
