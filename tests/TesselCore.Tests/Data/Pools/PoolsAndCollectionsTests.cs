/*
 * Covers small collection and object helpers: pooled collections, caches, a nested dictionary,
 * reused number boxes, reference counting, sorting by key, deep cloning and bit flags. The pools,
 * the box cache and the singleton are reached through static members and keep state between calls.
 * Payload, Record and DerivedRecord serve as data to sort or clone, while Counter and Lazy are
 * minimal subclasses of the base types under test.
 */
using TesselCore.Data.Pools;

namespace TesselCore.Tests.Data.Pools;

public sealed class PoolsAndCollectionsTests
{
    public sealed class Payload
    {
        public int Id;
        public List<string> Names = new();
        public Payload? Child;
    }

    public class Record
    {
        private int secret;

        public Record()
        {
            // A clone that ran this constructor could show "default" in place of the source's
            // tags; the checks with "a", "b" and with null would catch that.
            Tags = ["default"];
        }

        public List<string>? Tags { get; set; }

        public Record? Self;
        public Record? Left;
        public Record? Right;
        public DateTime Stamp;

        public int Secret => secret;

        public void SetSecret(int value) => secret = value;
    }

    // Its own private field of the same name as the base's: both must survive a copy.
    public sealed class DerivedRecord : Record
    {
        private int secret = 7;

        public int OwnSecret => secret;
    }

    private sealed class Counter : ReferenceCounter
    {
        public int Zeros;

        protected override void OnZero() => Zeros++;
    }

    private sealed class Lazy : LazySingleton<Lazy>
    {
    }

    [Fact]
    public void Released_collections_come_back_empty()
    {
        var list = ListPool<int>.Get();
        list.AddRange([1, 2, 3]);
        ListPool<int>.Release(list);
        // The released list is handed out next, so the reference still held from before is the
        // same object. A caller must stop using a list after Release, or it shares it with the
        // next user.
        Assert.Same(list, ListPool<int>.Get());
        Assert.Empty(list);

        var dict = DictionaryPool<string, int>.Get();
        dict["a"] = 1;
        DictionaryPool<string, int>.Release(dict);
        Assert.Same(dict, DictionaryPool<string, int>.Get());
        Assert.Empty(dict);

        var array = ArrayListPool.Get();
        array.Add("x");
        ArrayListPool.Release(array);
        Assert.Same(array, ArrayListPool.Get());
        Assert.Empty(array);
    }

    [Fact]
    public void Lazy_cache_runs_the_factory_once_per_key()
    {
        var calls = 0;
        var cache = new LazyCache<int, string>(k => { calls++; return "v" + k; });

        Assert.Equal("v1", cache.Get(1));
        Assert.Equal("v1", cache.Get(1));
        Assert.Equal("v2", cache.Get(2));
        Assert.Equal(2, calls);
        Assert.Equal(2, cache.Items.Count);
    }

    [Fact]
    public void Nested_dictionary_contains_creates_nothing()
    {
        var nested = new NestedDictionary<string, int, bool>();
        Assert.False(nested.Contains("a", 1));
        // An empty outer dictionary shows that the lookup for "a" added no inner one; GetOrCreate
        // is the call that stores one.
        Assert.Empty(nested);

        nested.GetOrCreate("a")[1] = true;
        Assert.Same(nested.GetOrCreate("a"), nested["a"]);
        Assert.True(nested.Contains("a", 1));
        Assert.False(nested.Contains("a", 2));
    }

    [Fact]
    public void Boxed_numbers_reuse_one_box_per_kind()
    {
        BoxedIntCache.Init();
        var five = BoxedIntCache.BoxInt(5);
        Assert.Equal(5, (int)five);
        var seven = BoxedIntCache.BoxInt(7);
        // The second BoxInt overwrites the box returned by the first, so five reads 7 from here
        // on. A box must be unboxed before the next call for the same kind.
        Assert.Same(five, seven);
        Assert.Equal(7, (int)five);

        Assert.Equal(3u, (uint)BoxedIntCache.BoxUInt(3));
        Assert.Equal(1.5f, (float)BoxedIntCache.BoxFloat(1.5f));
        Assert.Same(BoxedIntCache.BoxDouble(1), BoxedIntCache.BoxDouble(2.25));
        Assert.Equal(2.25, (double)BoxedIntCache.BoxDouble(2.25));
    }

    [Fact]
    public void Reference_counter_calls_on_zero_only_on_the_last_release()
    {
        var counter = new Counter();
        counter.AddReference();
        counter.AddReference();
        // With two references, the first Release leaves 1, the second reaches 0 and calls OnZero,
        // and the third goes to -1 without another call.
        counter.Release();
        Assert.Equal(0, counter.Zeros);
        counter.Release();
        Assert.Equal(1, counter.Zeros);
        counter.Release();
        Assert.Equal((-1, 1), (counter.ReferenceCount, counter.Zeros));
    }

    [Fact]
    public void Lazy_singleton_dispose_gives_a_new_instance()
    {
        var first = Lazy.Instance;
        Assert.Same(first, Lazy.Instance);
        // Dispose drops the shared instance, and the next read of Instance creates another.
        first.Dispose();
        Assert.NotSame(first, Lazy.Instance);
    }

    [Theory]
    [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 5, -1, 5, 0 }, new[] { -1, 0, 5, 5 })]
    [InlineData(new[] { 9 }, new[] { 9 })]
    public void Sort_by_key_orders_ascending_and_computes_each_key_once(int[] input, int[] expected)
    {
        var keyCalls = 0;
        var items = input.Select(v => new Payload { Id = v }).ToList();
        SortByKeyUtil.Sort(items, p => { keyCalls++; return p.Id; });
        Assert.Equal(expected, items.Select(p => p.Id));
        Assert.Equal(input.Length, keyCalls);

        var array = input.Select(v => new Payload { Id = v }).ToArray();
        keyCalls = 0;
        SortByKeyUtil.Sort(array, p => { keyCalls++; return p.Id; });
        Assert.Equal(expected, array.Select(p => p.Id));
        // The array overload computes no key for fewer than two items, while the list overload
        // does compute the single one: the input 9 counts 0 here but 1 above.
        Assert.Equal(input.Length < 2 ? 0 : input.Length, keyCalls);
    }

    [Fact]
    public void Sort_by_key_reuses_its_buffer_across_sizes()
    {
        var big = Enumerable.Range(0, 10).Reverse().ToList();
        // Ten keys go through the buffer first; the two-item sort after it must not mix in the
        // eight left over.
        SortByKeyUtil.Sort(big, v => v);
        var small = new List<int> { 2, 1 };
        SortByKeyUtil.Sort(small, v => v);
        Assert.Equal(new[] { 1, 2 }, small);
        Assert.Equal(Enumerable.Range(0, 10), big);
    }

    [Fact]
    public void Deep_clone_copies_the_whole_graph()
    {
        var original = new Payload { Id = 1, Names = ["a"], Child = new Payload { Id = 2 } };

        var copy = TupleUtil.DeepClone(original);

        Assert.NotSame(original, copy);
        Assert.NotSame(original.Names, copy.Names);
        Assert.NotSame(original.Child, copy.Child);
        Assert.Equal((1, "a", 2), (copy.Id, copy.Names.Single(), copy.Child!.Id));
    }

    [Fact]
    public void Deep_clone_keeps_cycles_and_shared_objects()
    {
        var shared = new Record();
        var original = new Record { Left = shared, Right = shared };
        // A plain recursive copy would not end on this cycle. The clone must map a source object
        // to one copy, so that Self points to the copy and Left and Right stay one object.
        original.Self = original;

        var copy = TupleUtil.DeepClone(original);

        Assert.Same(copy, copy.Self);
        Assert.NotSame(shared, copy.Left);
        Assert.Same(copy.Left, copy.Right);
    }

    [Fact]
    public void Deep_clone_copies_every_field_as_it_is()
    {
        // The milliseconds and the Utc kind would be lost in a text with whole seconds, and secret
        // exists twice: 42 in Record and 7 in DerivedRecord.
        var original = new DerivedRecord { Tags = ["a", "b"], Stamp = new DateTime(2026, 12, 30, 8, 1, 2, 345, DateTimeKind.Utc) };
        original.SetSecret(42);
        var empty = new Record { Tags = null };

        var copy = TupleUtil.DeepClone(original);

        Assert.Equal(new[] { "a", "b" }, copy.Tags);
        Assert.Equal((42, 7), (copy.Secret, copy.OwnSecret));
        Assert.Equal((original.Stamp, DateTimeKind.Utc), (copy.Stamp, copy.Stamp.Kind));
        Assert.Null(TupleUtil.DeepClone(empty).Tags);
    }

    /// <summary>
    /// With length 0 no flag is false, so the answer is true even though initial is false.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    public void Bit_flag_array_all_true(int length, bool initial, bool expected)
    {
        Assert.Equal(expected, new BitFlagArray(length, initial).AllTrue());
    }

    [Fact]
    public void Bit_flag_array_all_true_after_setting_every_bit()
    {
        var flags = new BitFlagArray(3, false);
        flags.Set(0, true);
        flags.Set(1, true);
        Assert.False(flags.AllTrue());
        flags.Set(2, true);
        Assert.True(flags.AllTrue());
    }
}
