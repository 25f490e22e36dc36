using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Scene;

public sealed class BehaviourHookTests
{
    private readonly EngineHost _host;

    public BehaviourHookTests()
    {
        _host = EngineHost.CreateHeadless(new ManualClock(0.02));
        SharedLog.Lines.Clear();
    }

    [Fact]
    public void Adding_to_active_object_awakes_and_enables_at_once_and_starts_before_first_update()
    {
        var so = new SceneObject("a");
        so.AddComponent<HookRecorder>();
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, SharedLog.Lines);

        _host.RunFrame();
        Assert.Equal(
            new[] { "b.Awake", "b.OnEnable", "b.Start", "b.FixedUpdate", "b.Update", "b.LateUpdate" },
            SharedLog.Lines);
    }
}
