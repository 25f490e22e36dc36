/*
 * Checks small reward modules: the static instance of a controller, the flag that tells whether a
 * reward window is up, and the rating popup. Windows open and close over frames, so the tests run
 * two frames after each such call before they read the state.
 */
using TesselCore.Core;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.CS602_rateUs;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class RewardModuleTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void The_placeholder_controllers_expose_their_instance_from_init_to_dispose()
    {
        var ctrl = new UpgradeCtrl();
        // Cleared after construction, so the next check proves that Init, and not the constructor,
        // publishes the instance.
        UpgradeCtrl.Current = null;
        Assert.Null(UpgradeCtrl.Current);

        ctrl.Init();
        Assert.Same(ctrl, UpgradeCtrl.Current);
        ctrl.Dispose();
        Assert.Null(UpgradeCtrl.Current);
    }

    [Fact]
    public void A_reward_is_showing_while_either_reward_window_exists()
    {
        Assert.False(RewardReceiveModel.IsRewardShowing(Engine.Host.HostContext.Current));
        var window = new RewardBigReceiveUI(null);
        window.Open(null);
        fx.Engine.Host.RunFrames(2);
        Assert.True(RewardReceiveModel.IsRewardShowing(Engine.Host.HostContext.Current));

        window.Close();
        fx.Engine.Host.RunFrames(2);
        Assert.False(RewardReceiveModel.IsRewardShowing(Engine.Host.HostContext.Current));
    }

    /// <summary>
    /// Stars count from zero: index 4 is the fifth star and leads to the full rating dialog, while
    /// index 1, the second, leads to feedback.
    /// </summary>
    [Theory]
    [InlineData(4, UICtrlMsg.OpenFullRateUI)]
    [InlineData(1, UICtrlMsg.OpenFeedBackUI)]
    public void The_rating_popup_opens_with_four_stars_lit_and_a_star_picks_the_next_dialog_and_closes_it(int star, uint next)
    {
        var ctrl = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new RateUsUICtrl());
        ModuleMgr.Instance.RegisterUICtrl("RateUsUICtrl", ctrl);
        var seen = fx.Record(next);
        var popup = new RateUsUI(null);
        popup.Open(null);
        fx.Engine.Host.RunFrames(2);
        var list = popup.View!.listStar!;
        int Lit() => Enumerable.Range(0, list.NumChildren).Count(i => ((RateUsBtnStar)list.GetChildAt(i)).ctrlLit!.SelectedIndex == 1);
        Assert.Equal((5, 4), (list.NumItems, Lit()));
        popup.LightStars(star);
        // Lighting goes up to and including the given index, so index 1 lights two stars.
        Assert.Equal(star + 1, Lit());

        list.GetChildAt(star).OnClick.Call();

        // The next dialog is requested within the click itself, while the popup needs further
        // frames to close.
        Assert.Single(seen);
        fx.Engine.Host.RunFrames(2);
        Assert.True(popup.isClosed);
        ctrl.Dispose();
    }
}
