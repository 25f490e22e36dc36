using TesselCore.Core.Fsm;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class StateRegistryTests
{
    private sealed class State : IState
    {
        private readonly List<string> log;
        private readonly StateRegistry? registry;

        public State(uint id, List<string> log, StateRegistry? registry = null)
        {
            StateId = id;
            this.log = log;
            this.registry = registry;
        }

        public uint StateId { get; }

        public void OnRegister(object machine) => log.Add($"register {StateId}");

        public void OnRemove(object machine) => log.Add($"remove {StateId}");

        public void OnEnter(IState? otherState, object reason, object? param) =>
            log.Add($"enter {StateId} from {otherState?.StateId} {reason} {param} current {registry?.CurrentStateId}");

        public void OnLeave(IState? otherState, object reason, object? param) =>
            log.Add($"leave {StateId} to {otherState?.StateId} current {registry?.CurrentStateId}");

        public void OnUpdate()
        {
        }

        public void OnFixedUpdate()
        {
        }

        public void OnLateUpdate()
        {
        }
    }

    [Fact]
    public void Change_switches_first_then_leaves_enters_and_reports()
    {
        var log = new List<string>();
        var registry = new StateRegistry();
        registry.onStateChanged = (from, to, a, b) => log.Add($"changed {from?.StateId}->{to?.StateId}");
        Assert.True(registry.RegisterState(new State(1, log, registry)));
        Assert.True(registry.RegisterState(new State(2, log, registry)));
        log.Clear();

        Assert.True(registry.ChangeState(1, "a", "b"));
        registry.StateTime = 5;
        Assert.True(registry.ChangeState(2, "c", null));
        Assert.Equal(0, registry.StateTime);
        Assert.Equal(
            [
                "enter 1 from  a b current 1",
                "changed ->1",
                "leave 1 to 2 current 2",
                "enter 2 from 1 c  current 2",
                "changed 1->2",
            ],
            log);
    }

    [Fact]
    public void Changing_to_the_current_or_an_unknown_state_does_nothing()
    {
        var log = new List<string>();
        var registry = new StateRegistry();
        registry.RegisterState(new State(1, log));
        registry.ChangeState(1, null, null);
        log.Clear();
        Assert.False(registry.ChangeState(1, null, null));
        Assert.False(registry.ChangeState(9, null, null));
        Assert.Empty(log);
    }

    [Fact]
    public void Removing_the_current_state_forgets_it_without_leaving()
    {
        var log = new List<string>();
        var registry = new StateRegistry();
        registry.RegisterState(new State(3, log));
        registry.ChangeState(3, null, null);
        log.Clear();
        Assert.True(registry.RemoveState(3));
        Assert.False(registry.RemoveState(3));
        Assert.Null(registry.CurrentState);
        Assert.Equal(0u, registry.CurrentStateId);
        Assert.Equal(["remove 3"], log);
    }

    [Fact]
    public void Registering_twice_or_nothing_is_refused_and_logged()
    {
        var log = new List<string>();
        var registry = new StateRegistry();
        var first = new State(4, log);
        registry.RegisterState(first);
        using var capture = new LogCapture();
        Assert.False(registry.RegisterState(new State(4, log)));
        Assert.False(registry.RegisterState(null));
        Assert.Same(first, registry.GetState(4));
        Assert.Equal(["这个状态已经注册过了 不能重复注册4", "注册状态 不能为空"], capture.Errors);
    }

    [Fact]
    public void Dispose_leaves_the_current_state_and_drops_everything()
    {
        var log = new List<string>();
        var registry = new StateRegistry();
        registry.RegisterState(new State(5, log));
        registry.ChangeState(5, null, null);
        var changes = 0;
        registry.onStateChanged = (_, _, _, _) => changes++;
        log.Clear();
        registry.Dispose();
        Assert.Equal(["leave 5 to  current "], log);
        Assert.Equal(0, changes);
        Assert.Null(registry.GetState(5));
    }
}
