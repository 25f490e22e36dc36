/*
 * Checks the coin flight that accompanies a gain in balance, opened by message through
 * GoldFlyAnimUICtrl. The constructor builds a button with an icon, where the coins land, and a
 * counter, whose text rolls to the new balance. Flight packs these into a request, and the tests
 * run frames and watch the screen, the counter and the completion callback. A flight with a
 * counter ends after the roll, one without ends with its coins.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using TesselCore.Assets;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.Tests.UICommon;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class GoldFlightTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly GoldFlyAnimUICtrl ctrl;
    private readonly UiComponent button;
    private readonly UiTextField counter = new();

    public GoldFlightTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        ResMgr.Instance.Init();
        ctrl = UICommonFixture.Start(new GoldFlyAnimUICtrl());

        // A money-bar button: the coins land on the child named as its icon, wherever it stands among the others.
        button = new UiComponent { Position = new Vector2(500f, 20f) };
        button.SetSize(200f, 80f);
        // The landing point is the icon's centre: 500 + 10 + 30 across and 20 + 10 + 30 down,
        // which gives the (540, 60) expected below.
        var icon = new UiLoader { Name = GoldFlyAnimUI.IconName, Position = new Vector2(10f, 10f) };
        icon.SetSize(60f, 60f);
        button.AddChild(icon);
        button.AddChild(new UiGraph());
        button.AddChild(counter);
    }

    public void Dispose()
    {
        ResMgr.Instance.Dispose();
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    /// <summary>
    /// A null text means there is no balance to roll. The invariant format keeps "3.50" the same
    /// under any regional setting.
    /// </summary>
    private GoldFlyParams Flight(Action? done, UiTextField? text, double from, double to) => new()
    {
        onComplete = done,
        raiseObjects = [button],
        rollText = text,
        fromValue = from,
        toValue = to,
        particleWidth = 40f,
        particleHeight = 40f,
        formatter = v => v.ToString("f2", System.Globalization.CultureInfo.InvariantCulture),
    };

    [Fact]
    public void Fifteen_coins_at_most_close_in_on_the_icon_then_the_balance_counts_up_and_the_flight_completes_once()
    {
        var done = 0;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, Flight(() => done++, counter, 1.0, 3.5));
        var screen = Assert.Single(ctrl.Views);
        var target = new Vector2(540f, 60f);
        Assert.Equal(target, new Vector2(screen.par!.targetPos.X, screen.par.targetPos.Y));
        var most = 0;
        // The frame limit keeps the loop finite should the screen fail to close.
        for (var i = 0; i < 90 && !screen.isClosed; i++)
        {
            fx.Engine.Host.RunFrames(1);
            most = Math.Max(most, screen.VisibleCoins);
            // Checks the target again while the last few coins are in the air, to show that it has
            // not drifted during the flight.
            if (screen.particleSystem is { ParticleCount: > 0 } system && system.ParticleCount <= 3)
            {
                Assert.Equal(target, new Vector2(screen.par!.targetPos.X, screen.par.targetPos.Y));
            }
        }

        // The lower bound matters too: a flight that showed no coins would otherwise pass.
        Assert.InRange(most, 1, 15);
        fx.Engine.RunSeconds(1.0);
        Assert.Equal("3.50", counter.Text);
        Assert.Equal(1, done);
        Assert.True(screen.isClosed);
        // The button lifted above the flight has been handed back by the time the screen closes.
        Assert.Empty(screen.RaisedObjects);
    }

    [Fact]
    public void A_second_flight_to_the_same_balance_first_jumps_the_running_count_to_its_end()
    {
        var firstDone = 0;
        var first = Flight(() => firstDone++, counter, 0.0, 10.0);
        // Long enough that the count is still running when the second flight reaches the same
        // counter.
        first.rollDuration = 5f;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, first);
        fx.Engine.RunSeconds(1.2);
        Assert.Equal(0, firstDone);
        Assert.NotEqual("10.00", counter.Text);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, Flight(null, counter, 10.0, 12.0));
        fx.Engine.RunSeconds(1.2);
        // The first flight completes early, once, because the second takes over its counter; its
        // own roll would have needed 5 s.
        Assert.Equal(1, firstDone);
        fx.Engine.RunSeconds(1.0);
        Assert.Equal("12.00", counter.Text);
    }

    [Fact]
    public void Without_a_counter_the_flight_ends_when_its_coins_are_gone()
    {
        var done = 0;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, Flight(() => done++, null, 0, 1));
        var screen = ctrl.Views[0];
        Assert.False(screen.isClosed);

        fx.Engine.RunSeconds(1.5);
        Assert.True(screen.isClosed);
        Assert.Equal(1, done);
        Assert.Empty(ctrl.Views);
    }

    [Fact]
    public void Without_a_request_the_flight_closes_at_once_and_is_not_kept()
    {
        // The close message carries the screen itself, which is the way to reach it here, as the
        // controller's list is already empty.
        var closes = fx.Record(UICtrlMsg.CloseGoldFlyAnimUI);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, null);

        var screen = Assert.IsType<GoldFlyAnimUI>(Assert.Single(closes));
        Assert.True(screen.isClosed);
        Assert.Empty(ctrl.Views);
    }
}
