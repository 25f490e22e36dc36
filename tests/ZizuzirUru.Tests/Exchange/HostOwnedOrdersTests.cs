/*
 * Checks which host an exchange order belongs to when two engine hosts are alive at once. Each
 * test gives both hosts' stores a recording link, registers the controller with one host's module
 * manager and places a gift order. The order must then appear in that host's outbox and link and
 * leave the other host untouched.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Main;

namespace ZizuzirUru.Tests.Exchange;

/// <summary>An order goes out through the outbox and link of the host its controller stands in, and its reply is heard there.</summary>
public sealed class HostOwnedOrdersTests
{
    [Fact]
    public void A_controller_built_under_one_host_and_initialised_in_another_places_its_orders_in_the_second()
    {
        using var first = new EngineFixture();
        // Built while only the first host exists, but registered and initialised with the second,
        // so a host captured at construction would send the order to the wrong place.
        var ctrl = new Exchange_CommonCtrl();
        using var second = new EngineFixture();
        var (firstStore, firstLink) = StoreOf(first.Host.Context);
        var (secondStore, secondLink) = StoreOf(second.Host.Context);
        ModuleMgr.In(second.Host.Context).RegisterCtrl(nameof(Exchange_CommonCtrl), ctrl);
        ctrl.Init();

        var data = PlaceGift(ctrl);

        AssertPlacedIn(data, secondStore, secondLink, firstStore, firstLink);
        ctrl.Dispose();
    }

    [Fact]
    public void A_module_manager_of_an_earlier_host_binds_the_controllers_it_registers_and_initialises_to_that_host()
    {
        using var first = new EngineFixture();
        using var second = new EngineFixture();
        var (firstStore, firstLink) = StoreOf(first.Host.Context);
        var (secondStore, secondLink) = StoreOf(second.Host.Context);
        // The second host was created later, so this fails if the manager binds its controllers to
        // the newest host instead of its own.
        var modules = ModuleMgr.In(first.Host.Context);
        modules.RegisterCtrl<Exchange_CommonCtrl>();
        modules.InitModule();
        var ctrl = modules.GetCtrl<Exchange_CommonCtrl>()!;

        var data = PlaceGift(ctrl);

        AssertPlacedIn(data, firstStore, firstLink, secondStore, secondLink);
        // The reply carries the sent request's id and is dispatched in the first host, where it
        // must mark the order as placed.
        WSNetMgr.In(first.Host.Context).DispatchLocal(new S2C_redeem { id = firstLink.Sent[0].id, type = nameof(S2C_redeem) });
        first.Host.RunFrames(2);
        Assert.True(data.placed);
        modules.DisposeAll();
    }

    private static (GameTaskDataMgr Store, RecordingLink Link) StoreOf(HostContext context)
    {
        var store = GameTaskDataMgr.In(context);
        var link = new RecordingLink();
        store.Link = link;
        return (store, link);
    }

    private static ExchangeData_Common PlaceGift(Exchange_CommonCtrl ctrl)
    {
        var data = new ExchangeData_Common { exchangeType = ExchangeType_Common.Gift, item_id = 1, email = "player@example.com" };
        ctrl.DoExchange(data);
        return data;
    }

    private static void AssertPlacedIn(ExchangeData_Common data, GameTaskDataMgr store, RecordingLink link, GameTaskDataMgr other, RecordingLink otherLink)
    {
        // DoExchange has filled change_id by now, and it is the key into the outbox. The other
        // link must be empty of any message, not just of C2S_redeem.
        Assert.NotNull(store.Outbox.Find(data.change_id));
        Assert.Single(link.SentOf<C2S_redeem>());
        Assert.Null(other.Outbox.Find(data.change_id));
        Assert.Empty(otherLink.Sent);
    }
}
