/*
 * Tests three change-notification helpers: TypedValueEntry, which reports old and new values to a
 * callback; ValueChangeDispatcher, which sends one reused change object to listeners by key; and
 * CallbackChain, which does not keep its subscribers alive and calls the newest first. Listener
 * and OnStatic record calls as text, so order and count can be compared.
 */
using System.Runtime.CompilerServices;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class ObservableTests
{
    public enum Reach
    {
        None,
        Wifi,
        Carrier,
    }

    private sealed class Listener
    {
        private readonly List<string> calls;
        private readonly string name;

        public Listener(List<string> calls, string name)
        {
            this.calls = calls;
            this.name = name;
        }

        public void On(int value) => calls.Add(name + value);
    }

    private static readonly List<string> staticCalls = [];

    private static void OnStatic(int value) => staticCalls.Add("static" + value);

    [Fact]
    public void TypedValueEntry_calls_back_only_on_a_change()
    {
        var calls = new List<(Reach Old, Reach New)>();
        var entry = new TypedValueEntry<Reach>(Reach.None, (o, n) => calls.Add((o, n)));
        entry.SetValue(Reach.None);
        entry.SetValue(Reach.Wifi);
        entry.SetValueSilently(Reach.Carrier);
        entry.NotifyCurrent();
        entry.RaiseChanged(Reach.Wifi, Reach.None);
        // Setting None again and the silent set add nothing. NotifyCurrent passes the current
        // value twice, and RaiseChanged passes its arguments on without storing them, as ToString
        // still gives Carrier.
        Assert.Equal([(Reach.None, Reach.Wifi), (Reach.Carrier, Reach.Carrier), (Reach.Wifi, Reach.None)], calls);
        Assert.Equal("Carrier", entry.ToString());
        Assert.Equal("null", new TypedValueEntry<string>().ToString());
    }

    [Fact]
    public void A_kept_change_object_shows_the_next_change_of_the_same_type()
    {
        var dispatcher = ValueChangeDispatcher<int>.Instance;
        ValueChange<int>? kept = null;
        Action<ValueChange<int>> keep = c => kept ??= c;
        dispatcher.AddListener("Preferences_passExp", keep);
        try
        {
            Post(dispatcher, "Preferences_passExp", 1, 2);
            Post(dispatcher, "Preferences_level", 7, 8);
            // The object was captured at the first post (1, 2), but the second post refilled the
            // same one, though under another key. A listener that needs the values later has to
            // copy them.
            Assert.Equal(7, kept!.oldValue);
            Assert.Equal(8, kept.newValue);
        }
        finally
        {
            // The dispatcher is one shared instance, so a listener left behind would outlive the
            // test.
            dispatcher.RemoveListener("Preferences_passExp", keep);
        }
    }

    private static void Post(ValueChangeDispatcher<int> dispatcher, string key, int oldValue, int newValue)
    {
        dispatcher.change.oldValue = oldValue;
        dispatcher.change.newValue = newValue;
        dispatcher.Dispatch(key, dispatcher.change);
    }

    [Fact]
    public void CallbackChain_calls_newest_first_and_prunes_dropped_owners()
    {
        var calls = new List<string>();
        var chain = new CallbackChain<int>();
        var kept = new Listener(calls, "kept");
        chain.Add(kept.On);
        AddDroppedListener(chain, calls);
        chain.Add(OnStatic);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        staticCalls.Clear();
        chain.Raise(5);
        Assert.Equal(["kept5"], calls);
        // OnStatic has no target object that could be collected, so it stays beside kept and the
        // count is 2.
        Assert.Equal(["static5"], staticCalls);
        Assert.Equal(2, chain.Count);

        chain.Remove(kept.On);
        chain.Raise(6);
        Assert.Equal(["kept5"], calls);
        Assert.Equal(1, chain.Count);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void CallbackChain_raises_newest_first()
    {
        var calls = new List<string>();
        var chain = new CallbackChain<int>();
        var a = new Listener(calls, "a");
        var b = new Listener(calls, "b");
        chain.Add(a.On);
        chain.Add(b.On);
        chain.Add(a.On);
        chain.Raise(1);
        Assert.Equal(["a1", "b1", "a1"], calls);
        // Adding a.On twice made two entries; one Remove takes both, leaving b.On.
        chain.Remove(a.On);
        Assert.Equal(1, chain.Count);
        chain.Clear();
        Assert.Equal(0, chain.Count);
    }

    /// <summary>
    /// Without NoInlining the new Listener could stay in a stack slot or register of the test and
    /// survive GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddDroppedListener(CallbackChain<int> chain, List<string> calls) => chain.Add(new Listener(calls, "dropped").On);
}
