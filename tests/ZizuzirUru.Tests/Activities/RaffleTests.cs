/*
 * Check the raffle from the model's sums to the window, its buy buttons and the ticket banners.
 * The shop, rewards and discount settings come from a login answer built in the constructor, and
 * the changing state comes from server answers, either set on the model or passed in through the
 * fixture. Requests end up on a recording link, so a test can see what was asked and answer it. A
 * purchase sets buyPending and holds the buttons until its answer arrives.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.Tests.Main;
using ZizuzirUru.UIBindings.C504_raffle;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Activities;

public sealed class RaffleTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly RaffleModel model = new();
    private readonly RaffleCtrl ctrl = new();
    private readonly TicketBannerUICtrl banners = new();
    private readonly RecordingLink link = new();

    public RaffleTests()
    {
        // Pack 0 is one ticket for 10 and pack 1 is five for 45. The discount is 0.05 for each
        // purchase up to 0.3, and the advert wait is 30 minutes.
        ModuleMgr.Instance.RegisterModel("LoginModel", new LoginModel
        {
            regLoginData = new S2C_reg_login_data
            {
                conf = new Conf
                {
                    shop = [new RaffleTicket { price = 10, tickets = 1 }, new RaffleTicket { price = 45, tickets = 5 }],
                    reward = [new RaffleReward { type = 3, value = 5 }, new RaffleReward { type = 2, value = 1000 }],
                    sale_rate = 0.05f,
                    sale_max = 0.3f,
                    ad_wait_time = 30,
                },
            },
        });
        ModuleMgr.Instance.RegisterModel("RaffleModel", model);
        ModuleMgr.Instance.RegisterCtrl("RaffleCtrl", ctrl);
        ModuleMgr.Instance.RegisterUICtrl("TicketBannerUICtrl", banners);
        // The link is in place before Init, so whatever the controller sends is recorded.
        ctrl.Link = link;
        ctrl.Init();
        banners.Init();
    }

    public void Dispose()
    {
        // The controllers go before the fixture they run on.
        ctrl.Dispose();
        banners.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Without server info everything is 0. Ten purchases would give 0.5 off and are capped at 0.3,
    /// while five give 0.25. A chance of 0.1 becomes 0.13 before the draw is revealed and 0.2
    /// after.
    /// </summary>
    [Theory]
    [InlineData(false, 0L, 0.0, 0, 0.0, 0.0, false)]
    [InlineData(true, 0L, 0.1, 10, 0.13, 0.3, false)]
    [InlineData(true, 99L, 0.1, 5, 0.2, 0.25, true)]
    public void The_chances_and_discounts_follow_the_last_server_info(bool hasInfo, long reveal, double reward2, int bought, double chance, double sale, bool revealed)
    {
        // Index 1 is the second reward and the second pack, so reward2 and cur_buy_cnt1 are the
        // fields that count.
        model.extraInfo = hasInfo
            ? new S2C_common_raffle_extra_info_data { reveal_time = reveal, probability = new Probability { reward2 = (float)reward2 }, cur_buy_cnt1 = bought }
            : null;

        Assert.Equal(chance, model.GetRaffleValue(1), 4);
        Assert.Equal(sale, model.GetSaleAmount(1), 4);
        Assert.Equal(revealed, model.HasRaffleData());
    }

    [Fact]
    public void An_advert_ticket_is_due_only_for_pack_zero_once_the_wait_has_passed()
    {
        var now = TimeMgr.Instance.GetServerTimestamp();
        // The wait of 30 minutes is 1800 seconds: 1799 is too early and exactly 1800 is enough.
        model.extraInfo = new S2C_common_raffle_extra_info_data { ad_lefts = 2, last_ad_buy_time = (int)(now - 1799) };
        Assert.False(model.CanBuyWithAd(0));

        model.extraInfo.last_ad_buy_time = (int)(now - 1800);
        Assert.True(model.CanBuyWithAd(0));
        Assert.False(model.CanBuyWithAd(1));

        // The wait has passed, but with no adverts left pack 0 cannot be had this way either.
        model.extraInfo.ad_lefts = 0;
        Assert.False(model.CanBuyWithAd(0));
    }

    [Fact]
    public void The_panels_show_the_discounted_price_the_prize_and_its_chance_and_a_revealed_draw_disables_buying()
    {
        // The package must be loaded before the panels below are created from it.
        UiToolkit.Packages.UiPackage.AddPackageFromText(File.ReadAllText(Path.Combine(UIBindings.RepoPaths.UiContent, "C504_raffle.json")), "UI/C504_raffle");
        model.extraInfo = new S2C_common_raffle_extra_info_data { ticket = 3, reveal_time = 7, probability = new Probability { reward1 = 0.0675f }, cur_buy_cnt0 = 5 };
        var panel = new RaffleTicketPanel(RaffleComTicketAndDiamond.CreateInstance());
        var prize = new RaffleRewardItem(RaffleComLotteyAwardsChance.CreateInstance());

        panel.SetData(0, FeatureSwitch.GetConf()!.shop![0]);
        prize.SetData(FeatureSwitch.GetConf()!.reward![0], 0);

        // Five purchases take 0.25 off the price of 10, and the 7.5 is shown as 8. The reveal time
        // is set, so the button cannot be touched.
        Assert.Equal(("8", "×1", false), (panel.View!.btnBuy!.txtNum!.Text, panel.View.txtCount!.Text, panel.View.btnBuy.Touchable));
        // The draw is revealed, so 0.0675 is doubled and shown as 13.50%.
        Assert.Equal(("$5", "13.50%", 1), (prize.View!.txtReward!.Text, prize.View.txtChance!.Text, prize.View.ctrlType!.SelectedIndex));
    }

    [Fact]
    public void Refreshes_before_an_answer_ask_once_and_a_purchase_without_diamonds_shows_the_tip_and_sends_nothing()
    {
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        // The second refresh comes while the first is unanswered, so the link sees one pair of
        // requests and not two.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleRefresh, null);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleRefresh, null);

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket, 1);
        // The shop has only packs 0 and 1. Index 7 is dropped without a tip, which leaves the
        // single tip from pack 1.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket, 7);

        Assert.Equal(["C2S_common_raffle_extra_info", "C2S_common_raffle_history"], link.Sent.Select(m => m.type));
        Assert.Equal([RaffleCtrl.NotEnoughDiamondsTip], tips);
        Assert.False(ctrl.buyPending);
    }

    /// <summary>
    /// Posting by the bare id lets any object through as payload. Null and the text "1" are both
    /// not an int, so neither may be taken for a pack.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("1")]
    public void A_purchase_posted_by_number_without_a_pack_index_is_logged_and_buys_nothing(object? payload)
    {
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        using var log = new LogCapture();

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket.Id, payload);

        Assert.Contains(log.Errors, e => e.Contains("the pack index is missing", StringComparison.Ordinal));
        Assert.Empty(tips);
        Assert.Empty(link.Sent);
        Assert.False(ctrl.buyPending);
    }

    [Fact]
    public void Two_purchases_open_two_banners_that_close_themselves_and_a_refused_one_opens_none()
    {
        // Banners take their ticket count from the pack being bought: pack 1 holds five, hence ×5
        // below.
        ctrl.buyIndex = 1;
        fx.Receive(new S2C_common_raffle_pool_buy_ticket { err = "NOT ENOUGH DIAMONDS" });
        Assert.Empty(banners.Banners);

        fx.Receive(new S2C_common_raffle_pool_buy_ticket { data = new S2C_common_raffle_pool_buy_ticket_data() });
        fx.Receive(new S2C_common_raffle_pool_buy_ticket { data = new S2C_common_raffle_pool_buy_ticket_data() });

        Assert.Equal(2, banners.Banners.Count);
        Assert.Equal("×5", banners.Banners[0].View!.comBanner!.txtNum!.Text);
        // The banners are not closed by hand. 150 frames are enough for both to run out.
        fx.Engine.Host.RunFrames(150);
        Assert.Empty(banners.Banners);
        // Each accepted purchase asks for fresh info once, and the refused one adds no request.
        Assert.Equal(2, link.Sent.Count(m => m.type == "C2S_common_raffle_extra_info"));
    }

    [Fact]
    public void The_raffle_window_starts_the_popup_sequence_and_fills_its_lists_from_the_answers()
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        fx.Engine.Host.RunFrames(2);
        var screen = Assert.IsType<RaffleUI>(TesselCore.UI.UIMgr.ExistingInstance!.GetDynamicUI(RaffleUI.UIName));
        // Opening the window is what sends both requests. The lists are filled when the answers
        // below come in.
        Assert.Equal(["C2S_common_raffle_extra_info", "C2S_common_raffle_history"], link.Sent.Select(m => m.type));

        fx.Receive(new S2C_common_raffle_extra_info { data = new S2C_common_raffle_extra_info_data { ticket = 4 } });
        fx.Receive(new S2C_common_raffle_history { data = new S2C_common_raffle_history_data { history = [new HistoryInfo { name = "Ann", ticket = 2, price = 500 }] } });

        // Two packs and two rewards come from the login settings, the ticket count and the one
        // history row from the answers.
        Assert.Equal(("4", 2, 2, 1), (screen.View!.txtTickets!.Text, screen.Tickets.Count, screen.Rewards.Count, screen.View.listHistory!.NumItems));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_holds_every_buy_button_until_its_answer_and_a_draw_revealed_meanwhile_keeps_them_off(bool revealed)
    {
        // Enough for pack 1 at 45. Without it the click would end in the tip and nothing would be
        // pending.
        GameTaskDataMgr.Instance.SetCredit(500);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        fx.Engine.Host.RunFrames(2);
        var screen = (RaffleUI)TesselCore.UI.UIMgr.ExistingInstance!.GetDynamicUI(RaffleUI.UIName)!;
        fx.Receive(new S2C_common_raffle_extra_info { data = new S2C_common_raffle_extra_info_data() });
        // Reads the buttons anew on each call, so the same text can be compared before, during and
        // after the purchase.
        string Enabled() => string.Join(" ", screen.Tickets.Select(t => t.View!.btnBuy!.Enabled));
        Assert.Equal("True True", Enabled());

        screen.Tickets[1].View!.btnBuy!.FireClick(false, true);
        // Fresh info normally sets the buttons again. During a purchase it must not release them,
        // whether or not it reveals the draw.
        fx.Receive(new S2C_common_raffle_extra_info { data = new S2C_common_raffle_extra_info_data { reveal_time = revealed ? 7 : 0 } });
        Assert.Equal((true, true, "False False"), (ctrl.buyPending, screen.IsHeld, Enabled()));

        var sent = link.SentOf<C2S_common_raffle_pool_buy_ticket>().Single();
        // The answer carries the id of the recorded request, so it is matched to that purchase.
        fx.Receive(new S2C_common_raffle_pool_buy_ticket { id = sent.id, type = ProtoNames.S2C_common_raffle_pool_buy_ticket, data = new S2C_common_raffle_pool_buy_ticket_data() });

        // The hold is gone in both cases, but a revealed draw keeps the buttons off for its own
        // reason.
        Assert.Equal((false, false, revealed ? "False False" : "True True"), (ctrl.buyPending, screen.IsHeld, Enabled()));
    }

    [Fact]
    public void A_winner_row_draws_its_ticket_picture_rather_than_an_empty_box()
    {
        // The loaders are registered before the window opens, so the row's picture can be loaded
        // when the row is built.
        Engine.Rendering.RenderSystem.RegisterLoaders();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        fx.Engine.Host.RunFrames(2);
        fx.Receive(new S2C_common_raffle_history { data = new S2C_common_raffle_history_data { history = [new HistoryInfo { name = "Ann", ticket = 2, price = 500 }] } });
        var screen = (RaffleUI)TesselCore.UI.UIMgr.ExistingInstance!.GetDynamicUI(RaffleUI.UIName)!;
        var ticket = Assert.IsType<UiToolkit.Objects.UiImage>(((UiToolkit.Objects.UiComponent)screen.View!.listHistory!.GetChildAt(0)).GetChild("imgTicket"));

        // Keeps only the draw commands that belong to this one picture, compared by reference.
        var drawn = UiToolkit.Stage.UiStage.Instance!.BuildDrawList().Commands.ToArray().Where(c => ReferenceEquals(c.Owner, ticket));

        Assert.Equal("ticket", ticket.Image?.Name);
        // Exactly one command, and a textured one: a picture that failed to load would not give
        // this.
        Assert.Equal([UiToolkit.Drawing.UiDrawKind.Texture], drawn.Select(c => c.Kind));
    }
}
