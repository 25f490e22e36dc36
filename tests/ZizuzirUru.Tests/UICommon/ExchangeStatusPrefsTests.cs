using TesselCore.Core.Events;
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
            ExchangeStatusPrefs.Init();
        }

        using var next = new StoreFixture();
        var posted = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ExchangeStatusChanged, posted.Add);
        ExchangeStatusPrefs.Init();
        try
        {
            next.Store.SetNewExchangeRecord(true);
            Assert.Single(posted);
        }
        finally
        {
            ExchangeStatusPrefs.Dispose();
        }
    }
}
