using TesselCore.Core.Events;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>A model works in the context of the host it was initialised in, so a host made later never takes its changes.</summary>
public sealed class HostOwnedModelsTests
{
    [Fact]
    public void Experience_added_in_a_host_goes_to_that_hosts_store_when_another_host_starts_later()
    {
        using var first = new EngineFixture();
        var store = GameTaskDataMgr.Instance;
        var levels = new LevelModel();
        levels.Init();
        using var later = new EngineFixture();

        UICtrlMsgDispatcher.In(first.Host.Context).Dispatch(UICtrlMsg.AddExp, 15);

        Assert.Equal(15, store.GetGameexp());
        Assert.Null(GameTaskDataMgr.ExistingIn(later.Host.Context));
        levels.Dispose();
        store.Dispose();
    }
}
