/*
 * Gives LoadingScene its scene id, also used as the build index, and its loading and log texts.
 */
using Engine.Host;

namespace ZizuzirUru.Main.Startup;

public sealed class GameplayScene : LoadingScene
{
    public GameplayScene(HostContext services)
        : base(services)
    {
    }

    public override int GetSceneId() => 2;

    protected override string LoadingText => "加载玩法";

    protected override string ShowSceneLine => "[GameScene]ShowScene";
}
