namespace TesselCore.Core.App;

/// <summary>Starts the game's main flow once the framework is up, first time or after a restart.</summary>
public sealed class GameMainStarter : Singleton<GameMainStarter>
{
    public bool IsStarted { get; set; }

    /// <summary>The game's quit route (its facade); set by the game at entry.</summary>
    public static Action? QuitAction { get; set; }

    public void InitialMain()
    {
        LogUtil.Log("[GameMgr]InitialMain");
        SceneMgr.In(Services).InitialMain();
    }

    public void EnterMain()
    {
        LogUtil.Log("[GameMgr]EnterMain");
        SceneMgr.In(Services).SwitchScene(0);
    }

    public void Quit()
    {
        LogUtil.Log("[GameMgr]Quit");
        QuitAction?.Invoke();
    }
}
