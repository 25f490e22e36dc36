namespace LocalServer.Tests;

/// <summary>
/// The tests that drive the game's client against a server: the client side still lives in process-wide state
/// (EngineHost.Current and the scene, the engine's clocks, Prefs and Application's overrides, CipherKeyHolder,
/// EngineSettings, FrameAppConfig.ServerUrls, NetConst.assetServerRoot, the log sink), so they run one at a time and
/// alone, after the server-only tests, which share nothing and run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClientSideCollection
{
    public const string Name = "Client side";
}
