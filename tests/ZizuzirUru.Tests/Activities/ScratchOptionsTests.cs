/*
 * Tests the window that offers three scratch levels, whose locks depend on how many people have
 * joined. CommonActivityModel holds the people count, the controller opens the window, and the
 * view compares the count with marks taken from the Human table. A click on an open level leads
 * through a video to a request for the card window. The table must be filled before the model and
 * controller start.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class ScratchOptionsTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly CommonActivityModel model = new();
    private readonly ScratchOptionsUICtrl ctrl;

    public ScratchOptionsTests()
    {
        // The marks below follow the demand of 7 and not the 40: they read 0, 3 and 7, the middle
        // one being half of 7 rounded down.
        RewardRoadFixture.Fill(ConfigTableNames.Human, "[{\"id\":1,\"demandNumber\":40},{\"id\":2,\"demandNumber\":7}]");
        ModuleMgr.Instance.RegisterModel("CommonActivityModel", model);
        model.Init();
        ctrl = RewardRoadFixture.Start("ScratchOptionsUICtrl", new ScratchOptionsUICtrl());
    }

    public void Dispose()
    {
        ctrl.Dispose();
        model.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// The count is set before the window opens, so the first drawing of bar and locks already uses
    /// it.
    /// </summary>
    private ScratchOptionsUI Open(int people)
    {
        model.PeopleCount = people;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchOptionsUI, null);
        fx.Engine.Host.RunFrames(2);
        return ctrl.view!;
    }

    /// <summary>
    /// Reads the state page of the three buttons in level order; 1 means open and 2 means locked.
    /// </summary>
    private static int[] Locks(ScratchOptionsUI ui) =>
        [ui.View!.btnCard0!.ctrlState!.SelectedIndex, ui.View.btnCard1!.ctrlState!.SelectedIndex, ui.View.btnCard2!.ctrlState!.SelectedIndex];

    [Fact]
    public void Below_half_the_demand_only_the_first_level_opens_and_a_locked_one_says_stock_is_short()
    {
        var tips = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.ShowTips, tips.Add);
        // Two people are below the middle mark of 3, so just the first level is open.
        var ui = Open(2);

        Assert.Equal(["0", "3", "7"], [ui.View!.txtMark0!.Text, ui.View.txtMark1!.Text, ui.View.txtMark2!.Text]);
        Assert.Equal([1, 2, 2], Locks(ui));
        Assert.Equal(3, ui.View.ctrlState!.SelectedIndex);
        // A click on a locked level shows the tip and starts no video.
        ui.OnClickScratch(1);
        Assert.Equal(["Inventory shortage!"], tips);
    }

    [Fact]
    public void At_the_demand_every_level_opens_and_any_button_opens_the_top_level_card_after_the_video()
    {
        var cards = fx.Record(UICtrlMsg.OpenScratchUI);
        var ui = Open(7);
        Assert.Equal([1, 1, 1], Locks(ui));

        // Level 0 is clicked, yet the card request carries index 2: the highest open level counts,
        // not the button. Nothing is requested until the video has been watched.
        ui.OnClickScratch(0);
        Assert.Empty(cards);
        fx.FinishVideo(watched: true);

        var args = Assert.IsType<ScratchOpenArgs>(Assert.Single(cards));
        Assert.Equal((2, 1), (args.index, args.magn));
    }

    [Fact]
    public void The_card_opened_after_the_video_shows_above_the_options_window()
    {
        // Here the real card window is opened too, so it needs a condition row, its model and its
        // controller.
        RewardRoadFixture.Fill(ConfigTableNames.ScratchCond, "[{\"id\":1,\"GoldCash\":[1,2,50],\"Probability\":[0,0,1],\"AmazonShow\":[10]}]");
        ModuleMgr.Instance.RegisterModel("ScratchModel", new ScratchModel());
        var cardCtrl = RewardRoadFixture.Start("ScratchUICtrl", new ScratchUICtrl());
        model.PeopleCount = 7;
        var ui = Open(7);
        ui.OnClickScratch(0);
        fx.FinishVideo(watched: true);
        fx.Engine.Host.RunFrames(3);

        var card = Assert.IsType<ScratchUI>(cardCtrl.view).uiObject!;
        var layer = card.Parent!;
        // Child indexes can be compared only within one parent, so the shared layer is checked
        // first; a higher index is drawn on top.
        Assert.Same(layer, ui.uiObject!.Parent);
        Assert.True(layer.GetChildIndex(card) > layer.GetChildIndex(ui.uiObject), "the card is under the options window");
        cardCtrl.Dispose();
    }

    [Fact]
    public void A_people_count_from_the_server_moves_the_bar_and_the_locks()
    {
        var ui = Open(0);
        // The message changes the count while the window is open: 3 of 7 puts the bar at about
        // 42.857 and just reaches the middle mark, so the second level unlocks.
        fx.Receive(new S2C_pay_activity_people_count { data = new S2C_pay_activity_people_count_data { people_count = 3 } });

        Assert.Equal(3, model.PeopleCount);
        Assert.Equal(3f / 7f * 100f, (float)ui.View!.barProgress!.Value, 3);
        Assert.Equal([1, 1, 2], Locks(ui));
    }
}
