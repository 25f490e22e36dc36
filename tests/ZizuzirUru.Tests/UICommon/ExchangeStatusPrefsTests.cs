/*
 * Checks that ExchangeStatusPrefs posts ExchangeStatusChanged for the store of the right host. One
 * test calls Init under two hosts in turn without a Dispose between them; the other keeps two
 * hosts alive, each with its own exchange controller, and counts the messages on each host's
 * dispatcher. Both change flags through the store and watch what is posted.
 */
using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class ExchangeStatusPrefsTests
{
    [Fact]
    public void Exchange_flags_watched_under_an_earlier_host_are_watched_again_under_the_next_one()
    {
        // Left watching the first host, as a run that never reached the dispose would.
        using (new StoreFixture())
        {
            ExchangeStatusPrefs.Init(HostContext.Current);
        }

        using var next = new StoreFixture();
        var posted = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ExchangeStatusChanged, posted.Add);
        // This Init has to attach to the new store even though the first watch was not ended;
        // otherwise the flag set below would post nothing.
        ExchangeStatusPrefs.Init(HostContext.Current);
        try
        {
            next.Store.SetNewExchangeRecord(true);
            Assert.Single(posted);
        }
        finally
        {
            ExchangeStatusPrefs.Dispose(HostContext.Current);
        }
    }

    [Fact]
    public void Each_hosts_exchange_controller_tells_its_own_main_screen_of_its_own_flags_while_another_host_runs()
    {
        using var first = new StoreFixture();
        var firstExchange = new Exchange_CommonCtrl();
        firstExchange.Init();
        using var second = new StoreFixture();
        var secondExchange = new Exchange_CommonCtrl();
        secondExchange.Init();
        var firstPosted = new List<object?>();
        var secondPosted = new List<object?>();
        // The listeners are attached through each host's own context, so the host that happens to
        // be current does not decide which list receives a message.
        UICtrlMsgDispatcher.In(first.Engine.Host.Context).AddListener(UICtrlMsg.ExchangeStatusChanged, firstPosted.Add);
        UICtrlMsgDispatcher.In(second.Engine.Host.Context).AddListener(UICtrlMsg.ExchangeStatusChanged, secondPosted.Add);

        first.Store.SetNewExchangeRecord(true);
        Assert.Equal((1, 0), (firstPosted.Count, secondPosted.Count));
        Assert.Equal((true, false), (ExchangeStatusPrefs.HasNewExchange(first.Engine.Host.Context), ExchangeStatusPrefs.HasNewExchange(second.Engine.Host.Context)));

        // The later host going leaves the earlier one watched.
        secondExchange.Dispose();
        first.Store.SetNewExchangeStatus(true);
        // The first count goes from 1 to 2 after the second controller is disposed, which shows
        // that its Dispose ended only its own watch.
        Assert.Equal((2, 0), (firstPosted.Count, secondPosted.Count));
        firstExchange.Dispose();
    }
}
