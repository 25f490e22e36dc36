using Engine.Scene;
using Engine.Timing;
using ZizuzirUru.Gameplay;

namespace ZizuzirUru.Desktop;

/// <summary>Taps the block of ice five times a second once the game-play world runs, so a run shows cracks, drops and the spray.</summary>
public sealed class AutoTapOnStart : Behaviour
{
    public const float TapGap = 0.2f;

    private float next;

    public static AutoTapOnStart Install()
    {
        var obj = new SceneObject("Auto Tap On Start");
        EngineObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<AutoTapOnStart>();
    }

    protected override void Update()
    {
        if (IceStageEvents.world?.IceSystem is not { } ice || Time.UnscaledTime < next)
        {
            return;
        }

        next = Time.UnscaledTime + TapGap;
        ice.Tap(System.Numerics.Vector2.Zero);
    }
}
