/*
 * Names the lobby for the LoadingScene base class: its id, loading text and the log line.
 */
using Engine.Host;

namespace ZizuzirUru.Main.Startup;

public sealed class LobbyScene : LoadingScene
{
    public LobbyScene(HostContext services)
        : base(services)
    {
    }

    public override int GetSceneId() => 1;

    protected override string LoadingText => "加载大厅";

    protected override string ShowSceneLine => "[LobbyScene]ShowScene";
}
