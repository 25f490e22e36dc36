using TesselCore.Data.Pools;

namespace TesselCore.Core.Events;

/// <summary>
/// Listeners keyed by an int id taking zero to four typed arguments, so values travel without boxing.
/// Callbacks of every arity share one list per id; a callback of the wrong arity is a fault (an error to the
/// poster when it is alone, a logged error beside other callbacks). Main thread only.
/// </summary>
public class TypedEventDispatcher<T>
    where T : TypedEventDispatcher<T>, new()
{
    private static T? instance;

    private Dictionary<int, List<Delegate>>? callbacksById = new();

    public static T Instance => instance ??= new T();

    public static void LogException(Exception exception) => LogUtil.LogError(exception);

    public List<Delegate>? GetListeners(int id) => Callbacks.TryGetValue(id, out var list) ? list : null;

    public void AddListener(int id, Action callback) => Add(id, callback);

    public void RemoveListener(int id, Action callback) => Remove(id, callback);

    public void AddListener<T1>(int id, Action<T1> callback) => Add(id, callback);

    public void RemoveListener<T1>(int id, Action<T1> callback) => Remove(id, callback);

    public void AddListener<T1, T2>(int id, Action<T1, T2> callback) => Add(id, callback);

    public void RemoveListener<T1, T2>(int id, Action<T1, T2> callback) => Remove(id, callback);

    public void AddListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Add(id, callback);

    public void RemoveListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => Remove(id, callback);

    public void AddListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Add(id, callback);

    public void RemoveListener<T1, T2, T3, T4>(int id, Action<T1, T2, T3, T4> callback) => Remove(id, callback);

    public void Dispatch(int id)
    {
        if (!Callbacks.TryGetValue(id, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            ((Action)list[0])();
            return;
        }

        var copy = Copy(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                ((Action)copy[i])();
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }

        ListPool<Delegate>.Release(copy);
    }

    public void Dispatch<T1>(int id, T1 a1)
    {
        if (!Callbacks.TryGetValue(id, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            ((Action<T1>)list[0])(a1);
            return;
        }

        var copy = Copy(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1>)copy[i])(a1);
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }

        ListPool<Delegate>.Release(copy);
    }

    public void Dispatch<T1, T2>(int id, T1 a1, T2 a2)
    {
        if (!Callbacks.TryGetValue(id, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            ((Action<T1, T2>)list[0])(a1, a2);
            return;
        }

        var copy = Copy(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1, T2>)copy[i])(a1, a2);
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }

        ListPool<Delegate>.Release(copy);
    }

    public void Dispatch<T1, T2, T3>(int id, T1 a1, T2 a2, T3 a3)
    {
        if (!Callbacks.TryGetValue(id, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            ((Action<T1, T2, T3>)list[0])(a1, a2, a3);
            return;
        }

        var copy = Copy(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1, T2, T3>)copy[i])(a1, a2, a3);
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }

        ListPool<Delegate>.Release(copy);
    }

    public void Dispatch<T1, T2, T3, T4>(int id, T1 a1, T2 a2, T3 a3, T4 a4)
    {
        if (!Callbacks.TryGetValue(id, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            ((Action<T1, T2, T3, T4>)list[0])(a1, a2, a3, a4);
            return;
        }

        var copy = Copy(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                ((Action<T1, T2, T3, T4>)copy[i])(a1, a2, a3, a4);
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }

        ListPool<Delegate>.Release(copy);
    }

    public virtual void Dispose()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        callbacksById?.Clear();
        callbacksById = null;
    }

    private Dictionary<int, List<Delegate>> Callbacks => callbacksById ?? throw new ObjectDisposedException(GetType().Name);

    private static List<Delegate> Copy(List<Delegate> list, int count)
    {
        var copy = ListPool<Delegate>.Get();
        for (var i = 0; i < count; i++)
        {
            copy.Add(list[i]);
        }

        return copy;
    }

    private void Add(int id, Delegate callback)
    {
        var map = Callbacks;
        if (!map.TryGetValue(id, out var list))
        {
            list = ListPool<Delegate>.Get();
            map.Add(id, list);
        }

        list.Add(callback);
    }

    private void Remove(int id, Delegate callback)
    {
        var map = Callbacks;
        if (!map.TryGetValue(id, out var list))
        {
            return;
        }

        var index = list.IndexOf(callback);
        if (index < 0)
        {
            return;
        }

        list.RemoveAt(index);
        if (list.Count == 0)
        {
            map.Remove(id);
            ListPool<Delegate>.Release(list);
        }
    }
}
