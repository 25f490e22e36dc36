/*
 * Removals and additions wait in the list until they are applied together; survivors keep their
 * order and additions go last.
 */
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class CompactingListTests
{
    private sealed class Item(int id) : IRemovableItem
    {
        public int Id { get; } = id;

        public bool IsRemoved { get; set; }
    }

    [Fact]
    public void Changes_wait_for_apply_then_removals_compact_in_order_before_additions()
    {
        var items = Enumerable.Range(0, 6).Select(i => new Item(i)).ToList();
        var list = new CompactingList<Item>();
        list.AddRange(items);

        list.MarkRemoved(items[1]);
        list.MarkRemoved(items[2]);
        list.MarkRemoved(items[4]);
        list.AddDeferred(new Item(9));
        // Three removals and one addition are pending, yet the count is unchanged.
        Assert.Equal(6, list.Count);

        list.ApplyChanges();

        Assert.Equal(new[] { 0, 3, 5, 9 }, list.Select(i => i.Id));
        // Nothing is pending any more, so a second apply changes nothing.
        list.ApplyChanges();
        Assert.Equal(4, list.Count);
    }
}
