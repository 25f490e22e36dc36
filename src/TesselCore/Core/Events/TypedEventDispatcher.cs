using Engine.Host;
using TesselCore.Data.Pools;

namespace TesselCore.Core.Events;

/// <summary>
/// Listeners keyed by an int id taking zero to four typed arguments, so values travel without boxing.
/// Callbacks of every arity share one list per id; a callback of the wrong arity is a fault (an error to the
/// poster when it is alone, a logged error beside other callbacks). Main thread only.
/// </summary>
public class TypedEventDispatcher<T> : IHostService<T>, IHostOwned
    where T : TypedEventDispatcher<T>, new()
{
    private static readonly int Slot = HostSlot<T>.Index;

    private KeyedLists<int, Delegate>? callbacksById = new();

    // The arguments of one dispatch, carried by value so a call of any arity allocates nothing.
    private interface IInvoker
    {
        void Call(Delegate callback);
    }

    /// <summary>The context holding this instance.</summary>
    public HostContext? Owner { get; set; }

    /// <summary>The current host's dispatcher; owners fetch theirs from their context instead.</summary>
    public static T Instance => In(HostContext.Current);

    /// <summary>The dispatcher <paramref name="context"/> owns, made there on first request.</summary>
    public static T In(HostContext context) =>
        (context ?? throw new ArgumentNullException(nameof(context))).Own<T>(Slot);

    public static void LogException(Exception exception) => LogUtil.LogError(exception);

    public List<Delegate>? GetListeners(int id) => Callbacks.TryGetValue(id, out var list) ? list : null;

    public void AddListener(int id, Action callback) => Callbacks.Add(id, callback);

    public void RemoveListener(int id, Action callback) => Callbacks.Remove(id, callback);

    public void AddListener<T1>(int id, Action<T1> callback) => Callbacks.Add(id, callback);

    public void RemoveListener<T1>(int id, Action<T1> callback) => Callbacks.Remove(id, callback);

    public void AddListener<T1, T2>(int id, Action<T1, T2> callback) => Callbacks.Add(id, callback);

    public void RemoveListener<T1, T2>(int id, Action<T1, T2> callback) => Callbacks.Remove(id, callback);

    public void AddListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Callbacks.Add(id, callback);

    public void RemoveListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Callbacks.Remove(id, callback);

    public void AddListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Callbacks.Add(id, callback);

    public void RemoveListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Callbacks.Remove(id, callback);

    public void Dispatch(int id) => Run(id, default(Args0));

    public void Dispatch<T1>(int id, T1 a1) => Run(id, new Args1<T1>(a1));

    public void Dispatch<T1, T2>(int id, T1 a1, T2 a2) => Run(id, new Args2<T1, T2>(a1, a2));

    public void Dispatch<T1, T2, T3>(int id, T1 a1, T2 a2, T3 a3) => Run(id, new Args3<T1, T2, T3>(a1, a2, a3));

    public void Dispatch<T1, T2, T3, T4>(int id, T1 a1, T2 a2, T3 a3, T4 a4) =>
        Run(id, new Args4<T1, T2, T3, T4>(a1, a2, a3, a4));

    public virtual void Dispose()
    {
        Owner?.Release(Slot, this);

        callbacksById?.Clear();
        callbacksById = null;
    }

    private KeyedLists<int, Delegate> Callbacks => callbacksById ?? throw new ObjectDisposedException(GetType().Name);

    // A lone callback is called unguarded, so a wrong arity or an exception reaches the poster; with several,
    // a pooled copy is walked and each failure is logged before the next callback runs.
    private void Run<TArgs>(int id, TArgs args)
        where TArgs : struct, IInvoker
    {
        if (!Callbacks.TryGetValue(id, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            args.Call(list[0]);
            return;
        }

        var copy = KeyedLists<int, Delegate>.CopyOf(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                args.Call(copy[i]);
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }

        ListPool<Delegate>.Release(copy);
    }

    private readonly struct Args0 : IInvoker
    {
        public void Call(Delegate callback) => ((Action)callback)();
    }

    private readonly struct Args1<T1>(T1 a1) : IInvoker
    {
        public void Call(Delegate callback) => ((Action<T1>)callback)(a1);
    }

    private readonly struct Args2<T1, T2>(T1 a1, T2 a2) : IInvoker
    {
        public void Call(Delegate callback) => ((Action<T1, T2>)callback)(a1, a2);
    }

    private readonly struct Args3<T1, T2, T3>(T1 a1, T2 a2, T3 a3) : IInvoker
    {
        public void Call(Delegate callback) => ((Action<T1, T2, T3>)callback)(a1, a2, a3);
    }

    private readonly struct Args4<T1, T2, T3, T4>(T1 a1, T2 a2, T3 a3, T4 a4) : IInvoker
    {
        public void Call(Delegate callback) => ((Action<T1, T2, T3, T4>)callback)(a1, a2, a3, a4);
    }
}
