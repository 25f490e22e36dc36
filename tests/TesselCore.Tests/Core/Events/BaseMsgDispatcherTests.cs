using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class BaseMsgDispatcherTests : IDisposable
{
    private const uint Key = 7;
    private readonly List<string> calls = new();
    private readonly TestDispatcher dispatcher;

    public BaseMsgDispatcherTests()
    {
        TestDispatcher.Instance.Dispose();
        dispatcher = TestDispatcher.Instance;
    }

    public void Dispose() => dispatcher.Dispose();

    private Action<object?> Rec(string name) => p => calls.Add(name + ":" + p);

    [Fact]
    public void TablesAreCalledPriorityNormalLateOnceInAddingOrder()
    {
        var once = Rec("once");
        dispatcher.AddOnceListener(Key, once);
        dispatcher.AddLateListener(Key, Rec("late"));
        dispatcher.AddListener(Key, Rec("n1"));
        dispatcher.AddListener(Key, Rec("n2"));
        dispatcher.AddPriorityListener(Key, Rec("prio"));
        dispatcher.AddListener(Key + 1, Rec("other"));

        dispatcher.Dispatch(Key, "x");
        dispatcher.Dispatch(Key, "y");

        Assert.Equal(new[] { "prio:x", "n1:x", "n2:x", "late:x", "once:x", "prio:y", "n1:y", "n2:y", "late:y" }, calls);
        Assert.False(dispatcher.HasOnceListener(Key, once));
    }

    [Fact]
    public void ACallbackAddedTwiceRunsTwiceAndNeedsTwoRemovals()
    {
        var cb = Rec("a");
        dispatcher.AddListener(Key, cb);
        dispatcher.AddListener(Key, cb);
        dispatcher.Dispatch(Key, 1);
        Assert.Equal(2, calls.Count);

        dispatcher.RemoveListener(Key, cb);
        Assert.True(dispatcher.HasListener(Key, cb));
        dispatcher.RemoveListener(Key, cb);
        Assert.False(dispatcher.HasListener(Key, cb));
        dispatcher.RemoveListener(Key, cb);
        dispatcher.Dispatch(Key, 2);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void CallbacksOfTheSameMethodOnTheSameOwnerAreEqual()
    {
        var owner = new Owner(calls);
        dispatcher.AddListener(Key, owner.Handle);
        Assert.True(dispatcher.HasListener(Key, owner.Handle));
        Assert.False(dispatcher.HasListener(Key, new Owner(calls).Handle));
        dispatcher.RemoveListener(Key, owner.Handle);
        Assert.False(dispatcher.HasListener(Key, owner.Handle));
    }

    [Fact]
    public void RemovingAPeerDuringDispatchTakesEffectFromTheNextDispatch()
    {
        Action<object?> b = Rec("b");
        dispatcher.AddListener(Key, p => { calls.Add("a:" + p); dispatcher.RemoveListener(Key, b); });
        dispatcher.AddListener(Key, b);

        dispatcher.Dispatch(Key, 1);
        dispatcher.Dispatch(Key, 2);

        Assert.Equal(new[] { "a:1", "b:1", "a:2" }, calls);
    }

    [Fact]
    public void AListenerAddedToALaterTableRunsInTheSameDispatch()
    {
        dispatcher.AddPriorityListener(Key, p =>
        {
            calls.Add("prio:" + p);
            dispatcher.AddListener(Key, Rec("added"));
        });

        dispatcher.Dispatch(Key, 1);

        Assert.Equal(new[] { "prio:1", "added:1" }, calls);
    }

    [Fact]
    public void AOnceListenerAddedDuringTheOncePassIsDroppedUncalled()
    {
        dispatcher.AddOnceListener(Key, p =>
        {
            calls.Add("once:" + p);
            dispatcher.AddOnceListener(Key, Rec("late-once"));
        });

        dispatcher.Dispatch(Key, 1);
        dispatcher.Dispatch(Key, 2);

        Assert.Equal(new[] { "once:1" }, calls);
    }

    [Fact]
    public void RemovingAOnceListenerBeforeDispatchPreventsTheCall()
    {
        var once = Rec("once");
        dispatcher.AddOnceListener(Key, once);
        dispatcher.RemoveOnceListener(Key, once);
        dispatcher.Dispatch(Key, 1);
        Assert.Empty(calls);
    }

    [Fact]
    public void ALoneThrowingListenerStopsTheDispatchAndKeepsTheOnceList()
    {
        dispatcher.AddListener(Key, _ => throw new InvalidOperationException("boom"));
        dispatcher.AddLateListener(Key, Rec("late"));
        dispatcher.AddOnceListener(Key, Rec("once"));

        Assert.Throws<InvalidOperationException>(() => dispatcher.Dispatch(Key, 1));
        Assert.Empty(calls);

        dispatcher.Clear();
        dispatcher.AddOnceListener(Key, Rec("once"));
        dispatcher.Dispatch(Key, 2);
        Assert.Equal(new[] { "once:2" }, calls);
    }

    [Fact]
    public void AThrowingListenerAmongSeveralIsLoggedAndTheRestRun()
    {
        using var log = new LogCapture();
        dispatcher.AddListener(Key, _ => throw new InvalidOperationException("boom"));
        dispatcher.AddListener(Key, Rec("b"));
        dispatcher.AddLateListener(Key, Rec("late"));
        dispatcher.AddOnceListener(Key, Rec("once"));

        dispatcher.Dispatch(Key, 1);

        Assert.Equal(new[] { "b:1", "late:1", "once:1" }, calls);
        Assert.Contains(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void NestedDispatchRunsCompletelyBeforeTheOuterPassGoesOn()
    {
        dispatcher.AddListener(Key, p =>
        {
            calls.Add("outer:" + p);
            if ((int)p! == 1)
            {
                dispatcher.Dispatch(Key, 2);
            }
        });
        dispatcher.AddListener(Key, Rec("second"));
        dispatcher.AddOnceListener(Key, Rec("once"));

        dispatcher.Dispatch(Key, 1);

        Assert.Equal(new[] { "outer:1", "outer:2", "second:2", "once:2", "second:1" }, calls);
    }

    [Fact]
    public void ClearRemovesEveryListener()
    {
        var cb = Rec("a");
        dispatcher.AddPriorityListener(Key, cb);
        dispatcher.AddListener(Key, cb);
        dispatcher.AddLateListener(Key, cb);
        dispatcher.AddOnceListener(Key, cb);

        dispatcher.Clear();
        dispatcher.Dispatch(Key, 1);

        Assert.Empty(calls);
        Assert.False(dispatcher.HasPriorityListener(Key, cb) || dispatcher.HasListener(Key, cb) ||
                     dispatcher.HasLateListener(Key, cb) || dispatcher.HasOnceListener(Key, cb));
    }

    [Fact]
    public void DisposeForgetsTheInstance()
    {
        dispatcher.AddListener(Key, Rec("a"));
        dispatcher.Dispose();

        var fresh = TestDispatcher.Instance;

        Assert.NotSame(dispatcher, fresh);
        fresh.Dispatch(Key, 1);
        Assert.Empty(calls);
        Assert.Throws<ObjectDisposedException>(() => dispatcher.AddListener(Key, Rec("b")));
    }

    [Fact]
    public void KeyedDispatchersAreSeparateSingletons()
    {
        Assert.Same(AppMsgDispatcher.Instance, AppMsgDispatcher.Instance);
        var hits = 0;
        Action<object?> cb = _ => hits++;
        CtrlMsgDispatcher.Instance.AddListener(1, cb);
        try
        {
            UICtrlMsgDispatcher.Instance.Dispatch(1, null);
            AppMsgDispatcher.Instance.Dispatch(1, null);
            CtrlMsgDispatcher.Instance.Dispatch(1, null);
            Assert.Equal(1, hits);
        }
        finally
        {
            CtrlMsgDispatcher.Instance.RemoveListener(1, cb);
        }
    }

    private sealed class Owner(List<string> calls)
    {
        public void Handle(object? p) => calls.Add("owner:" + p);
    }

    public sealed class TestDispatcher : BaseMsgDispatcher<TestDispatcher, uint, object?>
    {
    }
}
