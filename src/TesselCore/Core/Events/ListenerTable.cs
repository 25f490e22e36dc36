using TesselCore.Data.Pools;

namespace TesselCore.Core.Events;

/// <summary>
/// One table of a dispatcher: key to an ordered, non-empty list of callbacks borrowed from the list pool.
/// Shared by every dispatcher flavour so that they agree on ordering, pooling and error handling.
/// </summary>
internal sealed class ListenerTable<TMsg, TParam> : KeyedLists<TMsg, Action<TParam>>
    where TMsg : notnull
{
    /// <summary>
    /// Calls the key's callbacks. A single callback is called directly, so its exception reaches the poster;
    /// with several, a pooled copy is walked so changes during the pass do not alter who is called, and each
    /// exception is logged before the next callback runs.
    /// </summary>
    public void Pass(TMsg key, TParam payload)
    {
        var call = new PlainCall<TParam>(payload);
        Pass(key, ref call);
    }

    /// <summary>The same walk with the payload carried by <paramref name="call"/>, which keeps its state across the walk.</summary>
    public void Pass<TCall>(TMsg key, ref TCall call)
        where TCall : struct, IListenerCall<TParam>
    {
        if (!TryGetValue(key, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            call.Call(list[0]);
            return;
        }

        var copy = CopyOf(list, count);
        for (var i = 0; i < count; i++)
        {
            try
            {
                call.Call(copy[i]);
            }
            catch (Exception e)
            {
                LogUtil.LogError(e);
            }
        }

        ListPool<Action<TParam>>.Release(copy);
    }
}
