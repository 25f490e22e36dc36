/*
 * Tests a dispatcher that queues posts from whatever thread makes them and calls the listeners
 * later on the main thread. A typical test adds listeners, posts, checks that nothing has been
 * called yet, and then delivers the queue by running a host frame or calling DeliverPending.
 * Delivery takes the messages one by one through the priority, normal and once tables.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Tests.Core.Events;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly EngineFixture engine = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so this has to stay below the engine: the
    /// dispatcher is placed in the scene under the singleton holder that the fixture creates.
    /// </summary>
    private readonly MainThreadDispatcher dispatcher = MainThreadDispatcher.Instance!;
    private readonly List<string> calls = new();

    /// <summary>
    /// Destroys the root objects and the dispatcher below them, so the next test is given a new
    /// dispatcher.
    /// </summary>
    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The lock keeps the list intact even if a listener were called off the main thread.
    /// </summary>
    private Action<object?> Rec(string name) => p =>
    {
        lock (calls)
        {
            calls.Add(name + ":" + p);
        }
    };

    [Fact]
    public void Lives_under_the_dispatcher_group()
    {
        Assert.Same(FrameRootNames.Dispatcher, dispatcher.Transform.Parent!.SceneObject);
        Assert.Same(FrameRootNames.EngineSingleton, FrameRootNames.Dispatcher!.Transform.Parent!.SceneObject);
    }

    [Fact]
    public void Posts_arrive_in_the_next_pass_in_posting_order_through_each_table()
    {
        dispatcher.AddOnceListener(1, Rec("once"));
        dispatcher.AddListener(1, Rec("normal"));
        dispatcher.AddPriorityListener(1, Rec("prio"));

        dispatcher.Dispatch(1, "a");
        dispatcher.Dispatch(1, "b");
        Assert.Empty(calls);

        engine.Host.RunFrames(1);

        // Message "a" passes through every table before "b" starts, and it uses up the once
        // listener, so "b" has no third call.
        Assert.Equal(new[] { "prio:a", "normal:a", "once:a", "prio:b", "normal:b" }, calls);
    }

    [Fact]
    public void Posts_from_several_threads_all_arrive_on_the_main_thread_keeping_each_threads_order()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, int Seq)>();
        var offMain = 0;
        // Writes to the list without a lock, which relies on delivery staying on one thread;
        // offMain counts calls that break this.
        dispatcher.AddListener(5, p =>
        {
            if (Environment.CurrentManagedThreadId != mainThread)
            {
                offMain++;
            }

            seen.Add(((ValueTuple<int, int>)p!));
        });

        // t is a parameter of the lambda and not a shared loop variable, so each thread posts
        // under its own number.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                dispatcher.Dispatch(5, (t, i));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // After the joins all 1000 posts are queued, and none has been delivered, since no frame
        // has run.
        Assert.Empty(seen);

        engine.Host.RunFrames(1);

        Assert.Equal(0, offMain);
        Assert.Equal(1000, seen.Count);
        // How the threads interleave is left open; only the sequence 0 to 249 within each thread
        // is checked.
        for (var t = 0; t < 4; t++)
        {
            Assert.Equal(Enumerable.Range(0, 250), seen.Where(s => s.Thread == t).Select(s => s.Seq));
        }
    }

    [Fact]
    public void A_post_without_a_listener_is_dropped_even_if_one_is_added_before_delivery()
    {
        // Listeners are looked for when the message is posted. Key 2 has none yet, so nothing is
        // queued for the one added next.
        dispatcher.Dispatch(2, "lost");
        dispatcher.AddListener(2, Rec("late"));

        engine.Host.RunFrames(1);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_listener_removed_before_delivery_is_not_called()
    {
        var cb = Rec("gone");
        dispatcher.AddListener(2, cb);
        dispatcher.AddListener(2, Rec("stays"));
        dispatcher.Dispatch(2, 1);
        // The message is already queued, but delivery goes by the listeners registered at that
        // moment, so only "stays" hears it.
        dispatcher.RemoveListener(2, cb);

        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "stays:1" }, calls);
    }

    [Fact]
    public void A_post_made_during_delivery_is_delivered_in_the_same_pass()
    {
        dispatcher.AddListener(3, p =>
        {
            Rec("first")(p);
            // Posted while the pass is running, this joins the queue being emptied and arrives in
            // the same frame.
            dispatcher.Dispatch(4, "chained");
        });
        dispatcher.AddListener(4, Rec("second"));
        dispatcher.Dispatch(3, "x");

        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "first:x", "second:chained" }, calls);
    }

    [Fact]
    public void Clear_drops_queued_messages_and_listeners()
    {
        dispatcher.AddListener(1, Rec("a"));
        dispatcher.Dispatch(1, 1);

        // Both the waiting message and the listener go. The first frame therefore has nothing to
        // deliver, and the later post finds no listener.
        dispatcher.Clear();
        engine.Host.RunFrames(1);
        dispatcher.Dispatch(1, 2);
        engine.Host.RunFrames(1);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_lone_throwing_listener_leaves_the_rest_queued_for_the_next_pass()
    {
        // Makes only the first call throw. As the listener is alone in its table, the exception
        // ends the pass: "a" is used up, and "b" waits for the second frame.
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
    public void Focus_gained_arrives_on_the_next_pass_with_true()
    {
        dispatcher.AddListener(MainThreadMsg.AppFocusGained, Rec("focus"));

        dispatcher.Dispatch(MainThreadMsg.AppFocusGained, true);
        Assert.Empty(calls);
        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "focus:True" }, calls);
    }

    [Fact]
    public void Channel_dispatcher_is_a_separate_queue()
    {
        var channel = ChannelDispatcher.Instance!;
        channel.AddListener(ChannelRawMsg.ShareSuccess, Rec("share"));
        dispatcher.AddListener(ChannelRawMsg.ShareSuccess, Rec("main"));

        // Both dispatchers listen for the same message id, yet only the one posted to delivers it.
        channel.Dispatch(ChannelRawMsg.ShareSuccess, true);
        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "share:True" }, calls);
    }

    [Fact]
    public void Destroying_the_dispatcher_leaves_the_next_request_a_fresh_one()
    {
        dispatcher.AddListener(1, Rec("old"));

        Engine.Scene.EngineObject.DestroyImmediate(dispatcher.SceneObject);
        var fresh = MainThreadDispatcher.Instance!;
        fresh.Dispatch(1, "x");
        // Posting to the destroyed dispatcher has to be harmless, and its old listener stays
        // silent.
        dispatcher.Dispatch(1, "y");
        engine.Host.RunFrames(1);

        Assert.NotSame(dispatcher, fresh);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_typed_key_posted_from_another_thread_reaches_its_typed_listener_in_the_next_pass()
    {
        var key = new MsgKey<bool>(MainThreadMsg.AppFocusGained);
        var got = new List<bool>();
        var subs = new Subscriptions();
        subs.On(dispatcher, key, got.Add);
        // Records the negated value, so the order of the two results shows that the priority
        // listener ran first.
        subs.OnPriority(dispatcher, key, v => got.Add(!v));

        var poster = new Thread(() => dispatcher.Dispatch(key, true));
        poster.Start();
        poster.Join();
        Assert.Empty(got);
        // Delivers the queue directly, without running an engine frame.
        dispatcher.DeliverPending();

        Assert.Equal([false, true], got);
        subs.Clear();
        // Clearing the subscriptions takes off the listeners but leaves the dispatcher itself in
        // use.
        Assert.False(dispatcher.IsDisposed);
    }

    [Fact]
    public void A_listener_without_a_parameter_hears_a_post_with_no_payload_in_the_next_pass_until_its_owner_takes_it_off()
    {
        var heard = 0;
        var subs = new Subscriptions();
        subs.On(dispatcher, 9u, () => heard++);
        subs.OnPriority(dispatcher, 9u, () => heard += 10);

        dispatcher.Dispatch(9u);
        Assert.Equal(0, heard);
        dispatcher.DeliverPending();
        // One post adds 10 from the priority listener and 1 from the normal one; after Clear the
        // total has to stay at 11.
        Assert.Equal(11, heard);

        subs.Clear();
        dispatcher.Dispatch(9u);
        dispatcher.DeliverPending();
        Assert.Equal(11, heard);
    }
}
