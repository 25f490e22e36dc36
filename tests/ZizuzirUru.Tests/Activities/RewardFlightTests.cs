/*
 * Exercises the reward flight, in which a ValueFlyRequest opens a window whose icons fly to a
 * target while a number counts up in the announced text field. The constructor starts the
 * controller and announces a cash target; the tests then dispatch requests and move engine time on
 * with RunSeconds, so the asserted moments depend on the sum of the steps. Fly targets are static
 * state, which Dispose overwrites with an empty record. The last tests call the formatting and
 * targeting helpers directly.
 */
using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Activities;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Activities;

public sealed class RewardFlightTests : IDisposable
{
    /// <summary>
    /// Initializers run in declaration order, so the fixture is in place before the controller and
    /// the text field are created.
    /// </summary>
    private readonly RewardRoadFixture fx = new();
    private readonly RewardTransitionUICtrl ctrl = new();
    private readonly UiTextField cash = new();

    public RewardFlightTests()
    {
        ModuleMgr.Instance.RegisterUICtrl("RewardTransitionUICtrl", ctrl);
        ctrl.Init();
        // Sent after Init, once the controller has had its chance to subscribe; it makes the cash
        // field above the place where flights write their numbers.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RewardTransitionRequest, new FlyTargetRecord { cashPosition = new Vector2(600, 40), cashText = cash, source = "NoBar" });
    }

    public void Dispose()
    {
        ctrl.Dispose();
        // Replaces the record that still points at this test's text field, which would otherwise
        // be the target of a later test's flight.
        FlyTargets.Apply(new FlyTargetRecord());
        fx.Dispose();
    }

    private static void Fly(double from, double to) =>
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new ValueFlyRequest(from, to, null) { kind = ValueFlyRequest.Cash });

    [Fact]
    public void A_flight_counts_the_bar_up_and_the_last_window_to_close_reports_the_end_once()
    {
        var finished = new List<object?>();
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.BasicInfoRefresh, finished.Add);
        Fly(1, 2);
        Assert.Equal("1.00", cash.Text);
        Assert.True(HeadIconUtil.IsAnimUIShowing);
        Assert.All(ctrl.Views[0].Icons, i => Assert.Equal(ctrl.Views[0].Request!.GetIconUrl(), i.Url));

        // Flights overlap here: the second starts at 0.4 s, and at 0.95 s it has run for 0.55 s
        // and owns the field.
        fx.Engine.RunSeconds(0.4);
        Fly(5, 6);
        Assert.Equal(2, ctrl.Views.Count);

        // Once the second flight starts counting it takes the field over, from its own start.
        fx.Engine.RunSeconds(0.55);
        Assert.InRange(double.Parse(cash.Text, System.Globalization.CultureInfo.InvariantCulture), 5, 6);
        // At 1.85 s the first window is gone, but the second has run for only 1.45 s, so no end is
        // reported yet. At 2.45 s the second has had 2.05 s and is closed too, which gives the
        // single BasicInfoRefresh.
        fx.Engine.RunSeconds(0.9);
        Assert.Single(ctrl.Views);
        Assert.Empty(finished);
        fx.Engine.RunSeconds(0.6);

        Assert.Empty(ctrl.Views);
        Assert.Equal("6.00", cash.Text);
        Assert.Single(finished);
        Assert.False(HeadIconUtil.IsAnimUIShowing);
    }

    [Fact]
    public void An_icon_lands_on_the_announced_target_and_a_lifted_object_goes_back_to_its_place()
    {
        var parent = new UiComponent();
        var lift = new UiGraph();
        parent.AddChild(lift);
        var closed = 0;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new ValueFlyRequest(0, 3, () => closed++) { kind = ValueFlyRequest.Cash, raiseObject = lift });
        // During the flight the raised object hangs under another parent; it has to return to its
        // own afterwards, or the screen that lent it would lose it.
        Assert.NotSame(parent, lift.Parent);

        fx.Engine.RunSeconds(2.5);
        Assert.Same(parent, lift.Parent);
        Assert.Equal(1, closed);
        Assert.Empty(ctrl.Views);
    }

    /// <summary>
    /// Cash keeps two decimals, diamonds round to a whole number (12.6 gives 13) and coins are
    /// shortened (1234567 gives 1.23M). Slot and an unknown kind have no format and give null.
    /// </summary>
    [Theory]
    [InlineData(ValueFlyRequest.Cash, 12.5, "12.50")]
    [InlineData(ValueFlyRequest.Diamonds, 12.6, "13")]
    [InlineData(ValueFlyRequest.Coins, 1234567, "1.23M")]
    [InlineData(ValueFlyRequest.Slot, 3, null)]
    [InlineData(9, 3, null)]
    public void Without_a_formatter_each_kind_writes_its_own_format(int kind, double value, string? text)
    {
        // Clears the target announced by the constructor, so the result depends on the kind alone.
        FlyTargets.Apply(new FlyTargetRecord());
        Assert.Equal(text, RewardTransitionUI.FormatValue(kind, value, null));
    }

    [Fact]
    public void An_explicit_point_wins_over_the_kind_and_an_unknown_kind_flies_the_bare_diamond_name()
    {
        // The explicit point is three-dimensional and its z is dropped; a kind without a target,
        // such as Slot below, yields the zero vector.
        Assert.Equal(new Vector2(7, 8), new ValueFlyRequest { kind = ValueFlyRequest.Coins, targetPosition = new Vector3(7, 8, 0) }.GetTargetPosition());
        Assert.Equal(Vector2.Zero, new ValueFlyRequest { kind = ValueFlyRequest.Slot }.GetTargetPosition());
        Assert.Equal("img_rewardDiamond", new ValueFlyRequest { kind = 7 }.GetIconUrl());
    }
}
