using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Tests.Core.Events;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly MainThreadDispatcher dispatcher = MainThreadDispatcher.Instance!;
    private readonly List<string> calls = new();

    public void Dispose() => engine.Dispose();

    private Action<object?> Rec(string name) => p =>
    {
        lock (calls)
        {
            calls.Add(name + ":" + p);
        }
    };

    [Fact]
    public void LivesUnderTheDispatcherGroup()
    {
        Assert.Same(FrameRootNames.Dispatcher, dispatcher.Transform.Parent!.SceneObject);
        Assert.Same(FrameRootNames.EngineSingleton, FrameRootNames.Dispatcher!.Transform.Parent!.SceneObject);
    }

    [Fact]
    public void PostsArriveInTheNextPassInPostingOrderThroughEachTable()
    {
        dispatcher.AddOnceListener(1, Rec("once"));
        dispatcher.AddListener(1, Rec("normal"));
        dispatcher.AddPriorityListener(1, Rec("prio"));

        dispatcher.Dispatch(1, "a");
        dispatcher.Dispatch(1, "b");
        Assert.Empty(calls);

        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "prio:a", "normal:a", "once:a", "prio:b", "normal:b" }, calls);
    }

    [Fact]
    public void PostsFromSeveralThreadsAllArriveOnTheMainThreadKeepingEachThreadsOrder()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, int Seq)>();
        var offMain = 0;
        dispatcher.AddListener(5, p =>
        {
            if (Environment.CurrentManagedThreadId != mainThread)
            {
                offMain++;
            }

            seen.Add(((ValueTuple<int, int>)p!));
        });

        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                dispatcher.Dispatch(5, (t, i));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(seen);

        engine.Host.RunFrames(1);

        Assert.Equal(0, offMain);
        Assert.Equal(1000, seen.Count);
        for (var t = 0; t < 4; t++)
        {
            Assert.Equal(Enumerable.Range(0, 250), seen.Where(s => s.Thread == t).Select(s => s.Seq));
        }
    }

    [Fact]
    public void APostWithoutAListenerIsDroppedEvenIfOneIsAddedBeforeDelivery()
    {
        dispatcher.Dispatch(2, "lost");
        dispatcher.AddListener(2, Rec("late"));

        engine.Host.RunFrames(1);

        Assert.Empty(calls);
    }

    [Fact]
    public void AListenerRemovedBeforeDeliveryIsNotCalled()
    {
        var cb = Rec("gone");
        dispatcher.AddListener(2, cb);
        dispatcher.AddListener(2, Rec("stays"));
        dispatcher.Dispatch(2, 1);
        dispatcher.RemoveListener(2, cb);

        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "stays:1" }, calls);
    }

    [Fact]
    public void APostMadeDuringDeliveryIsDeliveredInTheSamePass()
    {
        dispatcher.AddListener(3, p =>
        {
            Rec("first")(p);
            dispatcher.Dispatch(4, "chained");
        });
        dispatcher.AddListener(4, Rec("second"));
        dispatcher.Dispatch(3, "x");

        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "first:x", "second:chained" }, calls);
    }

    [Fact]
    public void ClearDropsQueuedMessagesAndListeners()
    {
        dispatcher.AddListener(1, Rec("a"));
        dispatcher.Dispatch(1, 1);

        dispatcher.Clear();
        engine.Host.RunFrames(1);
        dispatcher.Dispatch(1, 2);
        engine.Host.RunFrames(1);

        Assert.Empty(calls);
    }

    [Fact]
    public void ALoneThrowingListenerLeavesTheRestQueuedForTheNextPass()
    {
        var fail = true;
        dispatcher.AddListener(1, p =>
        {
            if (fail)
            {
                fail = false;
                throw new InvalidOperationException("first fails");
            }

            Rec("ok")(p);
        });
        dispatcher.Dispatch(1, "a");
        dispatcher.Dispatch(1, "b");

        using (new LogCapture())
        {
            engine.Host.RunFrames(1);
        }

        Assert.Empty(calls);
        engine.Host.RunFrames(1);
        Assert.Equal(new[] { "ok:b" }, calls);
    }

    [Fact]
    public void FocusGainedArrivesOnTheNextPassWithTrue()
    {
        dispatcher.AddListener(MainThreadMsg.AppFocusGained, Rec("focus"));

        dispatcher.Dispatch(MainThreadMsg.AppFocusGained, true);
        Assert.Empty(calls);
        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "focus:True" }, calls);
    }

    [Fact]
    public void ChannelDispatcherIsASeparateQueue()
    {
        var channel = ChannelDispatcher.Instance!;
        channel.AddListener(ChannelRawMsg.ShareSuccess, Rec("share"));
        dispatcher.AddListener(ChannelRawMsg.ShareSuccess, Rec("main"));

        channel.Dispatch(ChannelRawMsg.ShareSuccess, true);
        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "share:True" }, calls);
    }

    [Fact]
    public void DestroyingTheDispatcherLeavesTheNextRequestAFreshOne()
    {
        dispatcher.AddListener(1, Rec("old"));

        Engine.Scene.EngineObject.DestroyImmediate(dispatcher.SceneObject);
        var fresh = MainThreadDispatcher.Instance!;
        fresh.Dispatch(1, "x");
        dispatcher.Dispatch(1, "y");
        engine.Host.RunFrames(1);

        Assert.NotSame(dispatcher, fresh);
        Assert.Empty(calls);
    }
}
