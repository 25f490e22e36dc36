/*
 * Opens the collection board through its UI message and checks what it shows against the items
 * recorded in the player store. The item table of these tests has nine entries, fewer than the
 * board has slots. Ownership is changed directly in the store, and the board is closed and opened
 * again before its colours are compared.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class CollectionTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly CollectionWareModel model = new();
    private readonly CollectionWareUICtrl ctrl = new();

    public CollectionTests()
    {
        ModuleMgr.Instance.RegisterModel("CollectionWareModel", model);
        ModuleMgr.Instance.RegisterUICtrl("CollectionWareUICtrl", ctrl);
        ctrl.Init();
    }

    public void Dispose()
    {
        ctrl.Dispose();
        fx.Dispose();
    }

    private CollectionWareUI Open()
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenCollectionWareUI, null);
        // The view is read after two frames, which give the board time to open.
        fx.Engine.Host.RunFrames(2);
        return ctrl.view!;
    }

    [Fact]
    public void Every_item_is_grey_until_owned_and_an_owned_item_shows_in_colour_after_reopening()
    {
        var board = Open();
        // The board holds 42 slots, but those without an item stay hidden: nine are visible.
        Assert.Equal(42, board.Slots.Count(s => s != null));
        Assert.Equal(9, board.Slots.Count(s => s is { Visible: true }));
        Assert.All(board.Slots.OfType<UiToolkit.Objects.UiComponent>().Where(s => s.Visible), s => Assert.True(s.Grayed));
        Assert.Equal("0 of 9 collected", ((UiToolkit.Objects.UiTextField)board.view!.GetChild("txtCount")!).Text);

        fx.Store.GetCollectRess()[3] = 1;
        board.CloseSelf();
        fx.Engine.Host.RunFrames(30);
        board = Open();

        // Item ids start at 1 and slots at 0, so item 3 is found at index 2 and i + 1 turns it
        // back.
        Assert.Equal([3], board.Slots.Select((s, i) => (s, i)).Where(p => p.s is { Visible: true, Grayed: false }).Select(p => p.i + 1));
        Assert.Equal(model.GetItemIconUrl(3), ((UiToolkit.Objects.UiLoader)board.Slots[2]!.GetChildAt(0)!).Url);
    }

    [Fact]
    public void An_item_picture_is_resolved_once_and_the_chances_follow_the_table()
    {
        Open();
        var first = model.GetItemIconUrl(2);
        Assert.StartsWith("ui://", first);
        // Same compares references: the second call must return the stored string, not an equal
        // one built anew.
        Assert.Same(first, model.GetItemIconUrl(2));
        Assert.Equal(9, model.iconUrls.Count);
        Assert.Equal(9, model.GetProbabilities().Count);
        Assert.Same(model.GetProbabilities(), model.GetProbabilities());
    }
}
