/*
 * Generates sequences of 1 to 60 operations and applies each one both to a real dispatcher and to
 * a dictionary that maps table and key to a list of callback numbers. After each operation the two
 * must agree on which listeners are registered, and at the end on the full sequence of calls.
 * Tables 0 to 3 mean priority, normal, late and once; Add, Remove and Has translate these numbers
 * into the dispatcher's methods.
 */
using CsCheck;
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

/// <summary>
/// Random sequences of adds, removes and dispatches against a plain model of the four tables. Catches faults a
/// table of cases misses, such as a pooled list handed to a second key while the first still uses it.
/// </summary>
public sealed class DispatcherModelTests
{
    /// <summary>
    /// Table numbers follow the calling order, and the once table must stay last: the model walks
    /// them upwards and drops Tables - 1 after a dispatch.
    /// </summary>
    private const int Tables = 4;
    private const int Callbacks = 3;

    public sealed class ModelDispatcher : BaseMsgDispatcher<ModelDispatcher, int, object?>
    {
    }

    [Fact]
    public void Matches_a_model_of_ordered_tables_with_once_lists_dropped_per_key()
    {
        // The parts are operation (0 add, 1 remove, 2 dispatch), table, key and callback. The
        // small ranges make repeated adds and removals of the same callback likely.
        var op = Gen.Select(Gen.Int[0, 2], Gen.Int[0, Tables - 1], Gen.Int[0, 2], Gen.Int[0, Callbacks - 1]);
        op.Array[1, 60].Sample(ops =>
        {
            // Sample runs this body many times against one singleton, so each run has to begin
            // with an empty dispatcher.
            ModelDispatcher.Instance.Dispose();
            var dispatcher = ModelDispatcher.Instance;
            var actual = new List<string>();
            var delegates = new Action<object?>[Tables, Callbacks];
            for (var t = 0; t < Tables; t++)
            {
                for (var c = 0; c < Callbacks; c++)
                {
                    // Built inside the loop so that each closure keeps its own text. Capturing t
                    // and c directly would share the loop variables, which have moved on by the
                    // time a callback runs.
                    var label = $"t{t}c{c}k";
                    delegates[t, c] = key => actual.Add(label + key);
                }
            }

            var model = new Dictionary<(int Table, int Key), List<int>>();
            var expected = new List<string>();
            foreach (var (kind, table, key, cb) in ops)
            {
                var entry = model.TryGetValue((table, key), out var list) ? list : null;
                switch (kind)
                {
                    case 0:
                        Add(dispatcher, table, key, delegates[table, cb]);
                        (entry ??= model[(table, key)] = new List<int>()).Add(cb);
                        break;
                    case 1:
                        Remove(dispatcher, table, key, delegates[table, cb]);
                        // List.Remove takes the first match, so removing 2 from [2, 0, 2] leaves
                        // [0, 2]. The dispatcher has to drop the earliest duplicate too, or the
                        // order of calls differs.
                        entry?.Remove(cb);
                        break;
                    default:
                        // The key doubles as payload, so callback 2 of table 1 called for key 0
                        // records "t1c2k0", the same text the model produces.
                        dispatcher.Dispatch(key, key);
                        for (var t = 0; t < Tables; t++)
                        {
                            if (model.TryGetValue((t, key), out var calls))
                            {
                                expected.AddRange(calls.Select(c => $"t{t}c{c}k{key}"));
                            }
                        }

                        // Only the once list of the dispatched key goes; once listeners of other
                        // keys stay.
                        model.Remove((Tables - 1, key));
                        break;
                }

                // Compares all 4 x 3 x 3 = 36 combinations after every operation, so a mismatch
                // shows at the step that caused it and not only in the final order.
                for (var t = 0; t < Tables; t++)
                {
                    for (var c = 0; c < Callbacks; c++)
                    {
                        for (var k = 0; k < 3; k++)
                        {
                            var inModel = model.TryGetValue((t, k), out var l) && l.Contains(c);
                            if (Has(dispatcher, t, k, delegates[t, c]) != inModel)
                            {
                                throw new InvalidOperationException($"has-listener mismatch for table {t}, key {k}, callback {c}");
                            }
                        }
                    }
                }
            }

            Assert.Equal(expected, actual);
            dispatcher.Dispose();
        }, threads: 1); // the list pool is main-thread only
    }

    private static void Add(ModelDispatcher d, int table, int key, Action<object?> cb)
    {
        switch (table)
        {
            case 0: d.AddPriorityListener(key, cb); break;
            case 1: d.AddListener(key, cb); break;
            case 2: d.AddLateListener(key, cb); break;
            default: d.AddOnceListener(key, cb); break;
        }
    }

    private static void Remove(ModelDispatcher d, int table, int key, Action<object?> cb)
    {
        switch (table)
        {
            case 0: d.RemovePriorityListener(key, cb); break;
            case 1: d.RemoveListener(key, cb); break;
            case 2: d.RemoveLateListener(key, cb); break;
            default: d.RemoveOnceListener(key, cb); break;
        }
    }

    private static bool Has(ModelDispatcher d, int table, int key, Action<object?> cb) => table switch
    {
        0 => d.HasPriorityListener(key, cb),
        1 => d.HasListener(key, cb),
        2 => d.HasLateListener(key, cb),
        _ => d.HasOnceListener(key, cb),
    };
}
