/*
 * Follows a scratch card from opening to payment: OpenScratchUI deals the card, OnScratchComplete
 * starts a timed reveal, the reward window opens after it, and its OK button sends the coin update
 * and closes both windows. The two controllers meet through messages and the shared ScratchModel,
 * so both have to be started. Random draws are seeded and time moves in fixed steps, which keeps
 * the results repeatable.
 */
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Utils;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class ScratchScreensTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly ScratchUICtrl scratch = new();
    private readonly ScratchRewardUICtrl reward = new();

    public ScratchScreensTests()
    {
        // A fixed draw, so a card always has a plain cell to look at.
        EngineRandom.InitState(20261230);
        // The weights 0, 0 and 1 make 50 the win on each card, which the prize texts below rely
        // on.
        RewardRoadFixture.Fill(ConfigTableNames.ScratchCond, "[{\"id\":1,\"GoldCash\":[1,2,50],\"Probability\":[0,0,1],\"AmazonShow\":[10]}]");
        var model = new ScratchModel();
        ModuleMgr.Instance.RegisterModel("ScratchModel", model);
        ModuleMgr.Instance.RegisterUICtrl("ScratchUICtrl", scratch);
        ModuleMgr.Instance.RegisterUICtrl("ScratchRewardUICtrl", reward);
        scratch.Init();
        reward.Init();
    }

    public void Dispose()
    {
        // The generator is static, so the seeded one is replaced to keep its fixed sequence out of
        // other tests.
        EngineRandom.Generator = new Random();
        scratch.Dispose();
        reward.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Opens a card for row 0; magn multiplies the prize in the reward window but not the amount
    /// printed on the cells.
    /// </summary>
    private ScratchUI Open(int magn)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new ScratchOpenArgs(0, magn));
        fx.Engine.Host.RunFrames(2);
        return scratch.view!;
    }

    [Fact]
    public void A_cleared_card_lights_its_win_after_a_fifth_of_a_second_and_the_reward_pays_it_once_on_ok_and_closes_both()
    {
        var card = Open(2);
        Assert.Equal(3, card.WinningViews.Count);
        Assert.All(card.WinningViews, v => Assert.Equal("$50", v.txtPrize!.Text));
        // The six other cells are drawn at random; either plain symbol shows its zero amount.
        var plain = card.cells.First(c => c.id is ScratchModel.PlainSymbolA or ScratchModel.PlainSymbolB);
        // The list children stand in the same order as card.cells, so a cell's array index finds
        // its view.
        Assert.Equal("0", ((ZizuzirUru.UIBindings.NM_scratchOff.ScratchOffContentBinding)card.View!.comContent!.listCell!.GetChildAt(Array.IndexOf(card.cells, plain))!).txtPrize!.Text);

        card.OnScratchComplete();
        // The steps add up to 0.15 s, where the win is still dark, 0.25 s, where it is lit but no
        // reward shows, and 1.25 s, where the reward is open.
        fx.Engine.RunSeconds(0.15);
        Assert.All(card.WinningViews, v => Assert.Equal(0, v.ctrlWin!.SelectedIndex));
        fx.Engine.RunSeconds(0.1);
        Assert.All(card.WinningViews, v => Assert.Equal(1, v.ctrlWin!.SelectedIndex));
        Assert.Null(reward.view);
        fx.Engine.RunSeconds(1.0);

        var win = reward.view!;
        // The cells say $50 and magn is 2, so the reward shows $100 and the same 100 is sent
        // below.
        Assert.Equal("$100", win.View!.comContent!.txtPrize!.Text);
        win.OnOkClick();
        // A second click on OK must not pay again; the single C2S_update_spec_coin below proves
        // it.
        win.OnOkClick();
        fx.Engine.RunSeconds(0.5);

        Assert.Equal(100f, Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>()).data!.change, 3);
        Assert.Null(scratch.view);
        Assert.Null(reward.view);
    }

    [Fact]
    public void A_card_closed_from_outside_leaves_no_scratch_objects_and_a_begun_reveal_still_opens_the_reward()
    {
        var card = Open(1);
        card.scratchCamera = new SceneObject("BrushCamera");
        card.scratchMask = new SceneObject("maskGo");
        var (camera, mask) = (card.scratchCamera, card.scratchMask);
        card.OnScratchComplete();
        // Opening while the reveal is under way returns the same card instead of dealing a new
        // one.
        var second = Open(1);
        Assert.Same(card, second);

        // The card gets a new camera after the reveal began, so the close that follows has a live
        // object to remove; the mask is still the one from before.
        card.scratchCamera = camera = new SceneObject("BrushCamera");
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseScratchUI, null);
        // Long enough for the reveal to run out after the close: the win was already earned, so
        // the reward window must still open without its card.
        fx.Engine.RunSeconds(1.5);

        Assert.False(camera.IsAlive);
        Assert.False(mask.IsAlive);
        Assert.NotNull(reward.view);
    }
}
