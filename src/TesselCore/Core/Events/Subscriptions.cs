using System.Runtime.CompilerServices;
using TesselCore.Data;
using TesselCore.Net;

namespace TesselCore.Core.Events;

/// <summary>
/// The listeners one owner added, each remembered with the way to take it off (the dispatcher it went to, or a remove
/// of its own), so a single <see cref="Clear"/> takes them all off again in the order they were added. A null dispatcher adds nothing;
/// a dispatcher disposed since holds no listeners and is passed over. Main thread only.
/// An untyped callback (a method taking an object, an object delegate) given a typed key binds untyped, as before
/// the key was typed; a callback that needs the payload's type binds typed; a callback that takes nothing hears the
/// key without its payload.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Action> releases = new();

    /// <summary>How many listeners are held.</summary>
    public int Count => releases.Count;

    [OverloadResolutionPriority(1)]
    public void On<T, TMsg, TParam>(BaseMsgDispatcher<T, TMsg, TParam>? dispatcher, TMsg key, Action<TParam> callback)
        where T : BaseMsgDispatcher<T, TMsg, TParam>, new()
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddListener(key, callback), d => d.IsDisposed, d => d.RemoveListener(key, callback));

    [OverloadResolutionPriority(1)]
    public void OnPriority<T, TMsg, TParam>(BaseMsgDispatcher<T, TMsg, TParam>? dispatcher, TMsg key, Action<TParam> callback)
        where T : BaseMsgDispatcher<T, TMsg, TParam>, new()
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddPriorityListener(key, callback), d => d.IsDisposed, d => d.RemovePriorityListener(key, callback));

    [OverloadResolutionPriority(1)]
    public void OnLate<T, TMsg, TParam>(BaseMsgDispatcher<T, TMsg, TParam>? dispatcher, TMsg key, Action<TParam> callback)
        where T : BaseMsgDispatcher<T, TMsg, TParam>, new()
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddLateListener(key, callback), d => d.IsDisposed, d => d.RemoveLateListener(key, callback));

    /// <summary>A listener the dispatcher drops after the key's next dispatch; until then <see cref="Clear"/> takes it off.</summary>
    [OverloadResolutionPriority(1)]
    public void Once<T, TMsg, TParam>(BaseMsgDispatcher<T, TMsg, TParam>? dispatcher, TMsg key, Action<TParam> callback)
        where T : BaseMsgDispatcher<T, TMsg, TParam>, new()
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddOnceListener(key, callback), d => d.IsDisposed, d => d.RemoveOnceListener(key, callback));

    [OverloadResolutionPriority(1)]
    public void On<T, TMsg, TParam>(BaseMainThreadDispatcher<T, TMsg, TParam>? dispatcher, TMsg key, Action<TParam> callback)
        where T : BaseMainThreadDispatcher<T, TMsg, TParam>, new()
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddListener(key, callback), d => d.IsDisposed, d => d.RemoveListener(key, callback));

    [OverloadResolutionPriority(1)]
    public void OnPriority<T, TMsg, TParam>(BaseMainThreadDispatcher<T, TMsg, TParam>? dispatcher, TMsg key, Action<TParam> callback)
        where T : BaseMainThreadDispatcher<T, TMsg, TParam>, new()
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddPriorityListener(key, callback), d => d.IsDisposed, d => d.RemovePriorityListener(key, callback));

    public void On<TMsg>(InstanceEventDispatcher<TMsg>? dispatcher, TMsg key, Action<object?> callback)
        where TMsg : notnull =>
        Keep(dispatcher, d => d.AddListener(key, callback), d => d.IsDisposed, d => d.RemoveListener(key, callback));

    /// <summary>A listener of a typed message; a payload of another type (a sender not yet typed) reaches it as the default.</summary>
    public void On<T, TPayload>(MsgKeyDispatcher<T>? dispatcher, MsgKey<TPayload> key, Action<TPayload> callback)
        where T : MsgKeyDispatcher<T>, new() =>
        On(dispatcher, key.Id, TypedListener<TPayload>.Wrap(key.Id, callback));

    public void OnPriority<T, TPayload>(MsgKeyDispatcher<T>? dispatcher, MsgKey<TPayload> key, Action<TPayload> callback)
        where T : MsgKeyDispatcher<T>, new() =>
        OnPriority(dispatcher, key.Id, TypedListener<TPayload>.Wrap(key.Id, callback));

    public void OnLate<T, TPayload>(MsgKeyDispatcher<T>? dispatcher, MsgKey<TPayload> key, Action<TPayload> callback)
        where T : MsgKeyDispatcher<T>, new() =>
        OnLate(dispatcher, key.Id, TypedListener<TPayload>.Wrap(key.Id, callback));

    public void Once<T, TPayload>(MsgKeyDispatcher<T>? dispatcher, MsgKey<TPayload> key, Action<TPayload> callback)
        where T : MsgKeyDispatcher<T>, new() =>
        Once(dispatcher, key.Id, TypedListener<TPayload>.Wrap(key.Id, callback));

    /// <summary>A main-thread listener of a typed message, delivered in the dispatcher's next update.</summary>
    public void On<T, TPayload>(MainThreadKeyDispatcher<T>? dispatcher, MsgKey<TPayload> key, Action<TPayload> callback)
        where T : MainThreadKeyDispatcher<T>, new() =>
        On(dispatcher, key.Id, TypedListener<TPayload>.Wrap(key.Id, callback));

    public void OnPriority<T, TPayload>(MainThreadKeyDispatcher<T>? dispatcher, MsgKey<TPayload> key, Action<TPayload> callback)
        where T : MainThreadKeyDispatcher<T>, new() =>
        OnPriority(dispatcher, key.Id, TypedListener<TPayload>.Wrap(key.Id, callback));

    /// <summary>A listener of a message that carries no payload (or one it does not need); it is passed over.</summary>
    public void On<T>(MsgKeyDispatcher<T>? dispatcher, uint key, Action callback)
        where T : MsgKeyDispatcher<T>, new() =>
        On(dispatcher, key, SignalListener.Wrap(callback));

    public void OnPriority<T>(MsgKeyDispatcher<T>? dispatcher, uint key, Action callback)
        where T : MsgKeyDispatcher<T>, new() =>
        OnPriority(dispatcher, key, SignalListener.Wrap(callback));

    public void OnLate<T>(MsgKeyDispatcher<T>? dispatcher, uint key, Action callback)
        where T : MsgKeyDispatcher<T>, new() =>
        OnLate(dispatcher, key, SignalListener.Wrap(callback));

    public void Once<T>(MsgKeyDispatcher<T>? dispatcher, uint key, Action callback)
        where T : MsgKeyDispatcher<T>, new() =>
        Once(dispatcher, key, SignalListener.Wrap(callback));

    public void On<T>(MainThreadKeyDispatcher<T>? dispatcher, uint key, Action callback)
        where T : MainThreadKeyDispatcher<T>, new() =>
        On(dispatcher, key, SignalListener.Wrap(callback));

    public void OnPriority<T>(MainThreadKeyDispatcher<T>? dispatcher, uint key, Action callback)
        where T : MainThreadKeyDispatcher<T>, new() =>
        OnPriority(dispatcher, key, SignalListener.Wrap(callback));

    /// <summary>A listener of a stored value's change, which carries no payload.</summary>
    public void On(DataChangeDispatcher? dispatcher, string key, Action callback) =>
        On(dispatcher, key, SignalListener.Wrap(callback));

    /// <summary>A listener of a value's changes; a null value adds nothing.</summary>
    public void Bind<T>(Bindable<T>? bindable, Action<BindableChange<T>> callback) =>
        Keep(bindable, b => b.BindValueChanged(callback), _ => false, b => b.UnbindValueChanged(callback));

    /// <summary>A server message listener, by message name.</summary>
    public void On(WSNetDispatcher? dispatcher, string name, Action<BaseS2CJsonProto> handler) =>
        Keep(dispatcher, d => d.AddListener(name, handler), _ => false, d => d.RemoveListener(name, handler));

    public void OnPriority(WSNetDispatcher? dispatcher, string name, Action<BaseS2CJsonProto> handler) =>
        Keep(dispatcher, d => d.AddPriorityListener(name, handler), _ => false, d => d.RemovePriorityListener(name, handler));

    /// <summary>
    /// A pair outside the dispatchers (a C# event, an object's own add and remove): <paramref name="subscribe"/> runs
    /// now, <paramref name="unsubscribe"/> once on the next <see cref="Clear"/>.
    /// </summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        subscribe();
        releases.Add(unsubscribe);
    }

    /// <summary>Removes every held listener, oldest first; clearing an empty list does nothing.</summary>
    public void Clear()
    {
        if (releases.Count == 0)
        {
            return;
        }

        // Taken out first, so a release that ends up here again finds nothing left to remove.
        var pending = releases.ToArray();
        releases.Clear();
        foreach (var release in pending)
        {
            release();
        }
    }

    private void Keep<D>(D? dispatcher, Action<D> add, Func<D, bool> disposed, Action<D> remove)
        where D : class
    {
        if (dispatcher == null)
        {
            return;
        }

        add(dispatcher);
        releases.Add(() =>
        {
            if (!disposed(dispatcher))
            {
                remove(dispatcher);
            }
        });
    }
}
