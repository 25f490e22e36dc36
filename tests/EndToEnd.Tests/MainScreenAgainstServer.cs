using ZizuzirUru.UIBindings;

namespace EndToEnd.Tests;

/// <summary>
/// One launch shared by the tests of a class: the game with its screens' packages, signed in against the local
/// server, on the main screen with the start settled and the beginner guide left.
/// </summary>
public sealed class MainScreenAgainstServer : IAsyncLifetime, IDisposable
{
    private UiPackagesScope? packages;

    public GameAgainstServer Game { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        packages = new UiPackagesScope();
        UiBinderRoot.BindAllPackages();
        Game = await GameAgainstServer.StartPlayingAsync();
        GameAgainstServer.LeaveGuide();
        Game.RunFrames(60);
    }

    public async Task DisposeAsync() => await Game.DisposeAsync();

    // After the game has gone down: the runner disposes a fixture after its asynchronous end.
    public void Dispose() => packages?.Dispose();
}
