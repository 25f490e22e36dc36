/*
 * Exercises lists in their plain, virtual, looping and flow forms, with positions worked out from
 * the item size. MakeList sets up the package, the list and a renderer that logs item indices; a
 * test then picks virtual mode if it needs it, and sets NumItems, which fills the list. Scrolling
 * is driven through the scroll pane, touches or the wheel, and results are read from the children,
 * the pane position and the log.
 */
using UiToolkit.Objects;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Objects;

public sealed class ListTests : UiTestBase
{
    /// <summary>
    /// Item indices in the order the renderer was called. Clearing it in the middle of a test
    /// isolates what one scroll rendered.
    /// </summary>
    private readonly List<int> rendered = new();

    /// <summary>
    /// The package is loaded first because DefaultItem names an item in it. Items are 50 high, so
    /// the default gap of 10 makes a line step of 60. The renderer expects its items to be buttons.
    /// </summary>
    private UiList MakeList(float height = 300, float gap = 10)
    {
        Load(TestPackages.Main);
        var list = new UiList { DefaultItem = "ui://abcd1234item1", LineGap = gap };
        list.SetSize(200, height);
        Stage.Root.AddChild(list);
        list.ItemRenderer = (i, item) =>
        {
            rendered.Add(i);
            ((UiButton)item).Title = "item " + i;
        };
        return list;
    }

    /// <summary>
    /// Works only for an item that currently has a child: ItemIndexToChildIndex gives -1 for one
    /// scrolled out of view.
    /// </summary>
    private static string TitleAt(UiList list, int itemIndex) =>
        ((UiButton)list.GetChildAt(list.ItemIndexToChildIndex(itemIndex))).Title;

    [Fact]
    public void A_virtual_list_keeps_only_the_items_in_view_and_reuses_them_while_scrolling()
    {
        var list = MakeList();
        list.SetVirtual();
        list.NumItems = 50;

        // 300 high, 60 per line: five lines in view plus one partly shown.
        Assert.Equal(6, list.NumChildren);
        Assert.Equal([0, 1, 2, 3, 4, 5], rendered);
        // Fifty lines of 60 without the gap after the last one: 2990.
        Assert.Equal(50 * 60 - 10, list.ScrollPane!.ContentHeight);
        var children = list.Children.ToArray();

        rendered.Clear();
        list.ScrollPane.PosY = 125;
        Assert.Equal([6, 7], rendered.OrderBy(i => i));
        // Sorting by Id compares the two sets of objects whatever their child order, which shows
        // that none was created or dropped.
        Assert.Equal(children.OrderBy(c => c.Id), list.Children.OrderBy(c => c.Id));
        Assert.Equal("item 7", TitleAt(list, 7));
        Assert.Equal(-1, list.ItemIndexToChildIndex(0));
        Assert.Equal(2, list.GetFirstChildInView());

        list.ScrollToView(49);
        Assert.True(list.ScrollPane.IsAtEnd);
        Assert.Equal("item 49", TitleAt(list, 49));
        // With setFirst the item goes to the top of the view: 3 lines of 60 give 180.
        list.ScrollToView(3, setFirst: true);
        Assert.Equal(180f, list.ScrollPane.PosY);
        list.ScrollToView(0);
        Assert.True(list.ScrollPane.IsAtStart);
    }

    [Fact]
    public void A_looping_list_wraps_past_the_last_item_to_the_first()
    {
        var list = MakeList(height: 120, gap: 0);
        list.SetVirtualAndLoop();
        list.NumItems = 4;
        var block = 4 * 50f;

        Assert.Equal(0, list.GetFirstChildInView());
        for (var i = 0; i < 40; i++)
        {
            list.ScrollPane!.PosY += 25;
        }

        // Forty steps of 25 are five whole blocks of four items: back to the first item, never at the end.
        Assert.Equal(0, list.GetFirstChildInView());
        Assert.False(list.ScrollPane!.IsAtEnd);
        // The raw sum of the steps would be 1000. The pane instead keeps its position between one
        // and three blocks, 200 to 600, by jumping whole blocks, which show the same items.
        Assert.True(list.ScrollPane.PosY >= block && list.ScrollPane.PosY <= block * 3);
        Assert.Equal("item 1", TitleAt(list, 1));
        Assert.True(list.NumChildren <= 4);
    }

    [Fact]
    public void A_plain_list_reuses_pooled_items_when_the_count_changes()
    {
        var list = MakeList();
        list.NumItems = 3;
        var first = list.GetChildAt(0);

        // Going from three items to one moves two objects into the pool, and going back to three
        // must empty it instead of building new ones.
        list.NumItems = 1;
        Assert.Equal(2, list.ItemPool.Count);
        list.NumItems = 3;

        Assert.Equal(0, list.ItemPool.Count);
        Assert.Same(first, list.GetChildAt(0));
        Assert.Equal([0f, 60f, 120f], list.Children.Select(c => c.Y));
        Assert.Equal("item 2", ((UiButton)list.GetChildAt(2)).Title);
    }

    [Fact]
    public void Clicking_an_item_raises_the_item_click_with_the_item()
    {
        var list = MakeList();
        list.NumItems = 3;
        UiObject? clicked = null;
        list.OnClickItem.Add(ctx => clicked = (UiObject?)ctx.Data);

        // The second item spans 60 to 110, so y = 70 hits index 1.
        Tap(20, 70);

        Assert.Same(list.GetChildAt(1), clicked);
    }

    [Fact]
    public void Dragging_scrolls_the_list_raises_scroll_events_and_swallows_the_click()
    {
        var list = MakeList();
        list.SetVirtual();
        list.NumItems = 50;
        var scrolls = 0;
        var clicks = 0;
        list.ScrollPane!.OnScroll.Add(() => scrolls++);
        list.OnClickItem.Add(() => clicks++);

        // The finger travels 150 upwards and lifts over the list. The scroll must cover at least
        // 100 of that, and the release must not count as an item click.
        Stage.ProcessTouch(0, new(20, 250), true);
        Stage.ProcessTouch(0, new(20, 200), true);
        Stage.ProcessTouch(0, new(20, 100), true);
        Stage.ProcessTouch(0, new(20, 100), false);

        Assert.True(list.ScrollPane.PosY >= 100);
        Assert.True(scrolls >= 1);
        Assert.Equal(0, clicks);
        Assert.False(list.ScrollPane.IsAtStart);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer()
    {
        var list = MakeList();
        list.NumItems = 10;

        // One notch moves this list by a line step of 60. The second notch is at a point outside
        // the 200 by 300 list and must leave it alone.
        Stage.ProcessScroll(new(20, 20), -1f);
        Assert.Equal(60f, list.ScrollPane!.PosY);
        Stage.ProcessScroll(new(600, 600), -1f);
        Assert.Equal(60f, list.ScrollPane.PosY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_the_wheel_on_reaches_the_last_item_and_stops_there(bool isVirtual)
    {
        var list = MakeList();
        if (isVirtual)
        {
            list.SetVirtual();
        }

        list.NumItems = 10;
        var pane = list.ScrollPane!;
        // The content is 590 high in a view of 300, so MaxY is 290. Forty notches of 60 would ask
        // for 2400, which must be clamped in both modes.
        for (var i = 0; i < 40; i++)
        {
            Stage.ProcessScroll(new(20, 20), -1f);
        }

        Assert.True(pane.MaxY > 0);
        Assert.Equal(pane.MaxY, pane.PosY);
        Assert.True(pane.IsBottomMost);
    }

    [Fact]
    public void Scroll_percent_and_animated_scrolling_reach_the_end()
    {
        var list = MakeList();
        list.NumItems = 10;
        var pane = list.ScrollPane!;

        pane.PercY = 0.5f;
        Assert.Equal((590 - 300) / 2f, pane.PosY, 2);
        pane.ScrollBottom(animated: true);
        // An animated scroll has not arrived when the call returns; half a second of stage time
        // completes it.
        Assert.False(pane.IsBottomMost);
        Advance(0.5f);
        Assert.True(pane.IsBottomMost);
        Assert.Equal(1f, pane.PercY, 3);
    }

    [Fact]
    public void Flow_layouts_wrap_items_into_lines()
    {
        var list = MakeList();
        list.SetSize(450, 300);
        list.Layout = ListLayout.FlowH;
        list.ColumnGap = 20;
        list.NumItems = 5;

        // Two items of 200 and a gap of 20 need 420 of the 450 width, and a third would need 640,
        // so lines hold two items and start 60 apart.
        Assert.Equal([(0f, 0f), (220f, 0f), (0f, 60f), (220f, 60f), (0f, 120f)], list.Children.Select(c => (c.X, c.Y)));
    }
}
