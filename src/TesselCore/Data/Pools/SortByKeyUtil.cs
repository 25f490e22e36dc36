/*
 * Copies the items into pairs of item and key, sorts the pairs and writes the items back over the
 * source. Both Sort overloads share Buffer.Fill, whose static pair list grows to the largest count
 * seen and is reused.
 */
namespace TesselCore.Data.Pools;

/// <summary>
/// Sorts in place by an integer key computed once per item. Reuses one pair buffer per item type, so it is
/// main thread only and not reentrant. Not stable.
/// </summary>
public static class SortByKeyUtil
{
    public static void Sort<T>(List<T>? list, Func<T, int> keyFunction)
    {
        if (list == null || list.Count == 0)
        {
            return;
        }

        var pairs = Buffer<T>.Fill(list.Count, list, keyFunction);
        for (var i = 0; i < list.Count; i++)
        {
            list[i] = pairs[i].Item;
        }
    }

    public static void Sort<T>(T[]? array, Func<T, int> keyFunction)
    {
        if (array == null || array.Length < 2)
        {
            return;
        }

        var pairs = Buffer<T>.Fill(array.Length, array, keyFunction);
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = pairs[i].Item;
        }
    }

    private sealed class Pair<T>
    {
        public T Item = default!;
        public int Key;
    }

    private sealed class PairComparer<T> : IComparer<Pair<T>>
    {
        /// <summary>
        /// CompareTo is used because subtracting keys could overflow, as with int.MinValue and 1.
        /// </summary>
        public int Compare(Pair<T>? x, Pair<T>? y) => x!.Key.CompareTo(y!.Key);
    }

    private static class Buffer<T>
    {
        private static readonly List<Pair<T>> Pairs = new();
        private static readonly PairComparer<T> Comparer = new();

        public static List<Pair<T>> Fill(int count, IList<T> items, Func<T, int> keyFunction)
        {
            for (var i = 0; i < count; i++)
            {
                if (Pairs.Count <= i)
                {
                    Pairs.Add(new Pair<T>());
                }

                var pair = Pairs[i];
                pair.Item = items[i];
                pair.Key = keyFunction(items[i]);
            }

            // Only the first count pairs belong to this call. After a sort of 10 items, a sort of
            // 3 must leave pairs 3 to 9 out, or old items would mix into the result.
            Pairs.Sort(0, count, Comparer);
            return Pairs;
        }
    }
}
