/*
 * Pins down the order of callbacks in a stack of states, both for the plain StackStateMachine and
 * for the variant that lives on a scene object. Recording states write each callback as a line of
 * text, and the tests compare the whole sequence after a push, a pop, a tick or a teardown. Build
 * returns an empty machine and three states that share one log, so the order between different
 * states can be seen too. The later tests use FrameDriver to advance time by known steps.
 */
using Engine.Scene;
using TesselCore.Core.Fsm;

namespace TesselCore.Tests.Core.Fsm;

public class StackStateMachineTests
{
    private readonly List<string> log = new();

    private sealed class Rec : StackStateBase
    {
        private readonly List<string> log;

        public Rec(string name, List<string> log)
        {
            Name = name;
            this.log = log;
        }

        public string Name { get; }

        public override string ToString() => Name;

        public override void OnRegister(object machine) => log.Add($"{Name}.register");

        public override void OnRemove(object machine) => log.Add($"{Name}.remove");

        /// <summary>
        /// A dash stands for a null other state. The parameter is not written, so these logs say
        /// nothing about whether it was passed on.
        /// </summary>
        public override void OnEnter(IState? otherState, StackSwitchType reason, object? param) => log.Add($"{Name}.enter({otherState?.ToString() ?? "-"},{reason})");

        public override void OnLeave(IState? otherState, StackSwitchType reason, object? param) => log.Add($"{Name}.leave({otherState?.ToString() ?? "-"},{reason})");

        public override void OnUpdate() => log.Add($"{Name}.update");

        public override void OnFixedUpdate() => log.Add($"{Name}.fixed");

        public override void OnLateUpdate() => log.Add($"{Name}.late");
    }

    private (StackStateMachine<Rec> Machine, Rec A, Rec B, Rec C) Build()
    {
        var m = new StackStateMachine<Rec>
        {
            BetweenSwitchState = (from, to, reason, _) => log.Add($"switch({from?.ToString() ?? "-"},{to?.ToString() ?? "-"},{reason})"),
        };
        return (m, new Rec("A", log), new Rec("B", log), new Rec("C", log));
    }

    [Fact]
    public void Push_leaves_the_old_top_tells_the_callback_then_registers_and_enters_the_new_one()
    {
        var (m, a, b, _) = Build();
        m.Push(a);
        // Drops the lines of the first push, so the comparison covers only the change from A to B.
        log.Clear();
        m.Push(b, "p");
        Assert.Equal(["A.leave(B,Push)", "switch(A,B,Push)", "B.register", "B.enter(A,Push)"], log);
        Assert.Same(b, m.CurrentState);
        Assert.Same(a, m.UnderState);
        Assert.Equal(0, m.CurrentStateTime);
    }

    [Theory]
    [InlineData(1, "C.leave(B,Pop)|C.remove|B.enter(C,Pop)|switch(C,B,Pop)", 2)]
    [InlineData(2, "C.leave(A,Pop)|C.remove|B.leave(A,Pop)|B.remove|A.enter(B,Pop)|switch(B,A,Pop)", 1)]
    [InlineData(3, "C.leave(-,Pop)|C.remove|B.leave(-,Pop)|B.remove|A.leave(-,Pop)|A.remove|switch(A,-,Pop)", 0)]
    [InlineData(0, "C.enter(-,Pop)|switch(-,C,Pop)", 3)]
    public void Pop_leaves_and_removes_from_the_top_then_enters_the_new_top(int count, string expected, int left)
    {
        var (m, a, b, c) = Build();
        m.Push(a);
        m.Push(b);
        m.Push(c);
        log.Clear();
        m.Pop(count);
        Assert.Equal(expected.Split('|'), log);
        Assert.Equal(left, m.StateNum);
    }

    [Fact]
    public void Errors_leave_the_machine_unchanged()
    {
        var (m, a, _, _) = Build();
        m.Push(a);
        log.Clear();
        var push = Assert.Throws<InvalidOperationException>(() => m.Push(null!));
        Assert.Equal("压入堆栈的状态不能是空状态", push.Message);
        var pop = Assert.Throws<InvalidOperationException>(() => m.Pop(2));
        Assert.Equal("要弹出的个数超出总个数", pop.Message);
        // Both checks come before any callback, so a refused call leaves no trace in the log.
        Assert.Empty(log);
        Assert.Equal(1, m.StateNum);
        Assert.Same(a, m.GetState(0));
        // An index past the top gives null, while a negative one throws.
        Assert.Null(m.GetState(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.GetState(-1));
    }

    [Fact]
    public void Only_the_top_gets_the_passes_and_teardown_leaves_it_with_stop()
    {
        var (m, a, b, _) = Build();
        m.Push(a);
        m.Push(b);
        log.Clear();
        m.Tick();
        m.LateTick();
        m.FixedTick();
        m.Dispose();
        // Teardown tells only the top: A, lying underneath, hears nothing, and B gets a leave but
        // no remove.
        Assert.Equal(["B.update", "B.late", "B.fixed", "B.leave(-,Stop)"], log);
        Assert.Equal(0, m.StateNum);
    }

    [Fact]
    public void State_time_counts_scaled_frames_restarts_on_push_and_goes_on_after_pop()
    {
        using var frames = new FrameDriver();
        var (m, a, b, _) = Build();
        m.Push(a);
        frames.Step(0.5);
        m.Tick();
        m.Push(b);
        frames.Step(0.25);
        m.Tick();
        m.Pop();
        frames.Step(0.25);
        m.Tick();
        // Pushing B sets the time back from 0.5 to 0, its frame brings it to 0.25, and the frame
        // after the pop to 0.5. Restoring A's own time would have given 0.75.
        Assert.Equal(0.5, m.CurrentStateTime, 4);
    }

    private sealed class CompState : BaseStackStateComponent
    {
        /// <summary>
        /// AddComponent passes no constructor arguments, so this state owns its log and cannot be
        /// handed one as Rec is.
        /// </summary>
        public List<string> Log { get; } = new();

        public override void OnRegister(object machine) => Log.Add("register");

        public override void OnRemove(object machine) => Log.Add("remove");

        public override void OnEnter(IState? otherState, StackSwitchType reason, object? param) => Log.Add("enter " + reason);

        public override void OnLeave(IState? otherState, StackSwitchType reason, object? param) => Log.Add("leave " + reason);

        public override void OnUpdate() => Log.Add("update");
    }

    private sealed class CompMachine : StackMachineComponent<CompState>
    {
    }

    [Fact]
    public void Component_machine_runs_on_engine_frames_fires_listeners_first_and_stops_when_destroyed()
    {
        using var frames = new FrameDriver();
        var obj = new SceneObject("machine");
        var machine = obj.AddComponent<CompMachine>();
        var state = obj.AddComponent<CompState>();
        // Writes to the state's own log, which shows that listeners fire before OnEnter.
        state.OnEentEvent += (_, reason, _) => state.Log.Add("listener " + reason);
        machine.Push(state);
        Assert.Equal(["register", "listener Push", "enter Push"], state.Log);

        var dead = new SceneObject("dead").AddComponent<CompState>();
        // A state whose scene object is destroyed is refused by Push, just like a null one.
        EngineObject.DestroyImmediate(dead.SceneObject);
        Assert.Throws<InvalidOperationException>(() => machine.Push(dead));

        // Nobody calls Tick here: the engine frame itself drives the machine.
        frames.Step(0.1);
        Assert.Equal("update", state.Log[^1]);
        Assert.Equal(0.1, machine.CurrentStateTime, 4);
        EngineObject.DestroyImmediate(obj);
        // Destroying the object tears the machine down, and again no remove follows the leave.
        Assert.Equal("leave Stop", state.Log[^1]);
    }
}
