/*
 * Checks a dispatcher whose callbacks take typed arguments, from none up to four, under an integer
 * id. Callbacks write to calls, so each expected array states both which ones ran and in what
 * order. The tests also cover a callback whose parameters do not match the dispatch, removal in
 * the middle of a dispatch and the clean-up of an id without callbacks.
 */
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class TypedEventDispatcherTests : IDisposable
{
    private readonly List<string> calls = new();
    private readonly Typed dispatcher;

    public TypedEventDispatcherTests()
    {
        // Typed.Instance is a process-wide singleton: each test starts from a fresh one and disposes it.
        Typed.Instance.Dispose();
        dispatcher = Typed.Instance;
    }

    public void Dispose() => dispatcher.Dispose();

    [Fact]
    public void Each_arity_carries_its_arguments()
    {
        dispatcher.AddListener(0, () => calls.Add("0"));
        dispatcher.AddListener<int>(1, a => calls.Add($"1:{a}"));
        dispatcher.AddListener<int, string>(2, (a, b) => calls.Add($"2:{a}{b}"));
        dispatcher.AddListener<int, string, bool>(3, (a, b, c) => calls.Add($"3:{a}{b}{c}"));
        dispatcher.AddListener<int, string, bool, float>(4, (a, b, c, d) => calls.Add($"4:{a}{b}{c}{d}"));

        dispatcher.Dispatch(0);
        dispatcher.Dispatch(1, 5);
        dispatcher.Dispatch(2, 5, "x");
        dispatcher.Dispatch(3, 5, "x", true);
        dispatcher.Dispatch(4, 5, "x", true, 1.5f);
        // Nothing is registered under 99, so this dispatch must pass silently.
        dispatcher.Dispatch(99, 1);

        Assert.Equal(new[] { "0", "1:5", "2:5x", "3:5xTrue", "4:5xTrue1.5" }, calls);
    }

    [Fact]
    public void A_wrong_arity_fails_at_the_caller_when_alone_and_is_logged_beside_others()
    {
        Action<int> one = a => calls.Add($"one:{a}");
        dispatcher.AddListener(1, one);
        // With a single callback the failed cast reaches whoever dispatched.
        Assert.Throws<InvalidCastException>(() => dispatcher.Dispatch(1, 5, "x"));

        using var log = new LogCapture();
        dispatcher.AddListener<int, string>(1, (a, b) => calls.Add($"two:{a}{b}"));
        dispatcher.Dispatch(1, 5, "x");

        // With two callbacks the mismatch of the first becomes one logged error, and the second
        // still gets its 5 and "x".
        Assert.Equal(new[] { "two:5x" }, calls);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_callback_removing_itself_does_not_stop_the_others()
    {
        // Declared before it is assigned so that the lambda can refer to itself when it removes
        // itself.
        Action? self = null;
        self = () => { calls.Add("self"); dispatcher.RemoveListener(1, self!); };
        dispatcher.AddListener(1, () => calls.Add("a"));
        dispatcher.AddListener(1, self);
        dispatcher.AddListener(1, () => calls.Add("b"));

        dispatcher.Dispatch(1);
        dispatcher.Dispatch(1);

        // The first dispatch still reaches "b" after "self" has gone; the second finds only "a"
        // and "b".
        Assert.Equal(new[] { "a", "self", "b", "a", "b" }, calls);
        Assert.Equal(2, dispatcher.GetListeners(1)!.Count);
    }

    [Fact]
    public void Removing_the_last_callback_forgets_the_id()
    {
        Action cb = () => calls.Add("x");
        dispatcher.AddListener(1, cb);
        dispatcher.RemoveListener(1, cb);
        // An id without callbacks gives null, not an empty list.
        Assert.Null(dispatcher.GetListeners(1));
    }

    public sealed class Typed : TypedEventDispatcher<Typed>
    {
    }
}
