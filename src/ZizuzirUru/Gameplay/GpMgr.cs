using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>The global manager of game play: it builds the world when the launch shows the scene and disposes it with itself.</summary>
public sealed class GpMgr : Singleton<GpMgr>
{
    private readonly Subscriptions subs = new();

    public GpWorld? world;

    public override void Init()
    {
        base.Init();
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePost, _ => OnGameStart());
    }

    public void OnGameStart()
    {
        // A restart's next show-scene stage replaces a world the engine has already destroyed.
        if (world != null && !world.isDisponse && EngineObject.Exists(world))
        {
            return;
        }

        world = GpWorld.Create();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        subs.Clear();
        if (world != null && !world.isDisponse)
        {
            world.Dispose();
        }

        world = null;
    }
}
