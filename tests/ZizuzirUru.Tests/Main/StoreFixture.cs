using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

/// <summary>The player data store started on a headless engine with a recording link and a player-info model.</summary>
public sealed class StoreFixture : IDisposable
{
    private readonly EngineFixture engine = new();

    /// <param name="register">Runs once the fixture's host exists, before the store starts: models registered there belong to that host.</param>
    public StoreFixture(S2C_reg_login_data? login = null, Action? register = null)
    {
        WSNetDispatcher.Instance?.ToString();
        register?.Invoke();
        Info = new InfoModel { basic = new Basic { SPEC_COIN = new SPEC_COIN_Basic() } };
        ModuleMgr.Instance.RegisterModel("InfoModel", Info);
        Store = GameTaskDataMgr.Instance;
        Store.Link = Link;
        Store.Init();
        Store.StartUp();
        Store.LoadFromLogin(login ?? new S2C_reg_login_data());
    }

    public GameTaskDataMgr Store { get; }

    public RecordingLink Link { get; } = new();

    public InfoModel Info { get; }

    public EngineFixture Engine => engine;

    /// <summary>Runs frames covering the given seconds of game time.</summary>
    public void RunSeconds(double seconds) => engine.Host.RunFrames((int)Math.Ceiling(seconds / 0.02) + 1);

    /// <summary>Hands a server message to the store's listeners as if it had arrived, and delivers it.</summary>
    public void Receive(BaseS2CJsonProto message)
    {
        WSNetMgr.Instance.DispatchLocal(message);
        engine.Host.RunFrames(2);
    }

    public void Dispose()
    {
        Store.Dispose();
        ModuleMgr.ExistingInstance?.Dispose();
        WSNetMgr.ExistingInstance?.Dispose();
        engine.Dispose();
    }
}
