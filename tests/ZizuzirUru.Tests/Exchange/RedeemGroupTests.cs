/*
 * Drives the redeem controllers, models and panels through their message dispatchers and checks
 * the requests, tips and views that come out. The constructor turns the redeem group on, builds a
 * RewardRoadFixture and registers the models; each test then starts just the controllers it needs.
 * A typical test posts a UI or control message, feeds a reply through fx.Receive and reads what
 * the link or the engine log recorded. The module switch and the dispatchers are reached
 * statically, so a test sets up its recorders and switch state before it posts.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class RedeemGroupTests : IDisposable
{
    private readonly RewardRoadFixture fx;
    /// <summary>
    /// The same object is registered with ModuleMgr, so a test that writes to its login data
    /// changes what the controllers read.
    /// </summary>
    private readonly LoginModel login = new() { regLoginData = new S2C_reg_login_data { conf = new Conf() } };

    public RedeemGroupTests()
    {
        // The switch comes first so that the fixture and the models are built with the group on.
        // Tests that need it off turn it off themselves before starting a controller.
        ModuleSwitches.SetRedeemGroup(true);
        fx = new RewardRoadFixture();
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, login);
        ModuleMgr.Instance.RegisterModel("GiftCardModel", Giftcards);
        ModuleMgr.Instance.RegisterModel("PayPalCardModel", new PayPalCardModel());
        // Must follow the fixture, because it writes the balance into fx.Info.
        SetCash(rate: 1, usd: 0);
    }

    private GiftCardModel Giftcards { get; } = new();

    /// <summary>
    /// The switch is static and outlives this instance, so it is put back to off; otherwise the
    /// next test class would start with the group on.
    /// </summary>
    public void Dispose()
    {
        fx.Dispose();
        ModuleSwitches.SetRedeemGroup(false);
    }

    /// <summary>
    /// The balance is kept in USD and the rate turns it into local money, so a test that wants a
    /// given local sum passes that sum divided by the rate.
    /// </summary>
    private void SetCash(double rate, double usd)
    {
        login.regLoginData!.conf!.redeem_cash = new RedeemCash { country = "DE", currency = "EUR", USD_rate = rate };
        fx.Info.basic!.USD = usd;
    }

    // The unit run has no server: every request is logged as refused with its JSON.
    private List<string> Sent(string type) =>
        fx.Engine.Infos.Where(l => l.StartsWith("[WSNetMgr]Can't Send: " + type + " ", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Returns a live list that grows with each dispatch of the id. It has to be called before the
    /// message under test is posted, since earlier messages are not replayed.
    /// </summary>
    private List<object?> RecordCtrl(uint id)
    {
        var seen = new List<object?>();
        CtrlMsgDispatcher.Instance.AddListener(id, seen.Add);
        return seen;
    }

    private static void Post(uint id, object? payload) => CtrlMsgDispatcher.Instance.Dispatch(id, payload);

    private static GiftOfferItem Gift(int cost) => new() { id = 1, provider = "Amazon", currency = "USD", amount = 5, diamondCost = cost };

    /// <summary>
    /// Undoes the constructor's switch before any controller starts, so that all five start while
    /// the group is off. The tuple hands them back for checks on their views and busy flags.
    /// </summary>
    private static (RedeemCtrl, RedeemUICtrl, RedeemLoginUICtrl, GiftWalletUICtrl, PPRedeemUICtrl) StartGroupSwitchedOff()
    {
        ModuleSwitches.SetRedeemGroup(false);
        return (RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl()), RewardRoadFixture.Start("RedeemUICtrl", new RedeemUICtrl()),
            RewardRoadFixture.Start("RedeemLoginUICtrl", new RedeemLoginUICtrl()), RewardRoadFixture.Start("GiftWalletUICtrl", new GiftWalletUICtrl()),
            RewardRoadFixture.Start("PPRedeemUICtrl", new PPRedeemUICtrl()));
    }

    private static void OpenEveryRedeemScreen()
    {
        // The null payload stands for an opening with no gift, row or tab chosen, which is enough
        // to show whether a controller listens.
        foreach (var id in new[] { UICtrlMsg.OpenRedeemUI, UICtrlMsg.OpenRedeemLoginUI, UICtrlMsg.OpenGiftWalletUI, UICtrlMsg.OpenPPRedeemUI })
        {
            UICtrlMsgDispatcher.Instance.Dispatch(id, null);
        }
    }

    [Fact]
    public void Switched_off_the_redeem_group_hears_none_of_its_ids()
    {
        var (redeem, screen, loginUi, wallet, pp) = StartGroupSwitchedOff();

        OpenEveryRedeemScreen();

        // These go to the controller behind the screens, which must ignore both the player's
        // orders and a server reply while the group is off.
        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        Post(CtrlMsg.RedeemOpenScreen, null);
        Post(CtrlMsg.ConvertCreditToUSD, null);
        fx.Receive(new S2C_gift_list { data = new S2C_gift_list_data { gift_list = [] } });

        Assert.Equal((null, null, null, null), (screen.view, loginUi.view, (object?)wallet.view, (object?)pp.view));
        Assert.False(redeem.IsGiftBusy || redeem.IsDiamondExchangeBusy);
        // A request that cannot leave is logged with this text, so its absence shows that nothing
        // even tried to send.
        Assert.DoesNotContain(fx.Engine.Infos, l => l.Contains("Can't Send", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_a_redeem_screen_by_name_switches_the_group_on_and_each_of_its_modules_starts_listening()
    {
        var (redeem, screen, loginUi, wallet, pp) = StartGroupSwitchedOff();

        // Nothing else here turns the switch on, so the views below appear only if this call did
        // it and the controllers already started took notice.
        RedeemSamples.Argument(HostContext.Current, RedeemUI.UIName, null);

        Assert.True(ModuleSwitches.RedeemUI);
        OpenEveryRedeemScreen();

        Assert.All(new object?[] { screen.view, loginUi.view, wallet.view, pp.view }, Assert.NotNull);
        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        Assert.True(redeem.IsGiftBusy);
    }

    [Fact]
    public void One_order_of_a_kind_is_open_until_its_own_reply_and_one_without_an_answer_goes_again_under_its_change_id()
    {
        var redeem = RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl());
        var results = RecordCtrl(CtrlMsg.RedeemFinished);
        // A function rather than a list, so each call reads the link again and sees requests sent
        // since the last one.
        var sent = () => fx.Link.SentOf<C2S_redeem>();

        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        // The second press falls while the first order is still open, so it must add no request.
        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        var first = Assert.Single(sent());
        // The id carries the time it was made, and that part must be readable.
        Assert.True(TesselCore.Net.ChangeIdStamp.TryReadMadeAt(first.data!.change_id, out _), first.data.change_id);
        Assert.True(redeem.IsGiftBusy);

        // Replies that are not its own, of another kind or to another request, end nothing; nor does a re-login.
        fx.Receive(new S2C_redeem_cash { id = first.id });
        // The offset gives a reply of the right kind that matches no request sent here.
        fx.Receive(new S2C_redeem { id = first.id + 1000 });
        Post(CtrlMsg.ReloginDone, null);
        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        Assert.Empty(results);
        Assert.Single(sent());

        // No answer in time is no refusal: the order stays open and the next press asks it again, unchanged.
        fx.Store.ExpireInFlight(NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds + 1);
        // The clock was moved one second past the RPC timeout. The button is free again, but the
        // order itself is not forgotten, as the reused change id below shows.
        Assert.False(redeem.IsGiftBusy);
        Assert.Contains(fx.Engine.Warnings, l => l.StartsWith(RedeemCtrl.NoAnswerText, StringComparison.Ordinal));
        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        Assert.Equal([first.data.change_id, first.data.change_id], sent().Select(r => r.data!.change_id));
        // Two sends were made, yet the count is one: it follows orders by change id, not requests.
        Assert.Equal(1, redeem.UnansweredCount);

        // The answer to the first send still ends it; the next press is a new order.
        fx.Receive(new S2C_redeem { id = first.id });
        Assert.Equal([RedeemCtrl.GiftSuccessText], results);
        // One reply clears both sends of the order, including the second, which never got an
        // answer of its own.
        Assert.Equal((0, 0), (redeem.UnansweredCount, fx.Store.InFlightCount));
        Post(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("a@b.com", Gift(1)));
        Assert.Equal(3, sent().Count);
        // A finished order must not lend its id to the next one, or the new purchase would pass as
        // a repeat of the old.
        Assert.NotEqual(first.data.change_id, sent()[2].data!.change_id);
    }

    [Fact]
    public void The_presses_of_one_opening_of_the_redeem_window_go_under_its_change_id_and_none_goes_after_its_success()
    {
        RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl());
        // Both controllers are needed: the window posts the order and RedeemCtrl turns it into a
        // request.
        var window = RewardRoadFixture.Start("RedeemLoginUICtrl", new RedeemLoginUICtrl());
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        var sent = () => fx.Link.SentOf<C2S_redeem>();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, Gift(1));
        // Kept aside because the view gets another id when the window is opened again.
        var opening = window.view!.ChangeId;

        // A refusal the player's balance explains is a tip and a warning; the next press asks the same change again.
        window.PostRedeem();
        fx.Receive(new S2C_redeem { id = sent()[0].id, err = "NOT ENOUGH CREDIT" });
        Assert.Equal(["NOT ENOUGH CREDIT"], tips);
        Assert.Contains(RedeemCtrl.RefusedText + "NOT ENOUGH CREDIT", fx.Engine.Warnings);
        // The first of these presses repeats the refused order. The second comes while that one is
        // waiting and sends nothing, so the reply can be matched to sent()[1].
        window.PostRedeem();
        window.PostRedeem();
        fx.Receive(new S2C_redeem { id = sent()[1].id });

        // Placed: neither a press nor a sign-in message sends anything more, and its order buttons stay grey.
        window.SubmitEmail();
        window.PostRedeem();
        Post(CtrlMsg.LoginBindDone, null);
        // Exactly two requests exist: the refused one and its repeat. The three calls above added
        // none.
        Assert.Equal([opening, opening], sent().Select(r => r.data!.change_id));
        // Locked outlasts the reply, while held has ended with it, so the two flags must not be
        // merged.
        Assert.True(window.view.IsLocked);
        Assert.False(window.view.IsHeld);

        // A new opening is a new order.
        window.CloseUI(null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, Gift(1));
        // Closing and reopening is what replaces the id; pressing again in the same window keeps
        // it.
        Assert.NotEqual(opening, window.view!.ChangeId);
        window.PostRedeem();
        Assert.Equal(window.view.ChangeId, sent()[^1].data!.change_id);
        Assert.Equal(3, sent().Count);
    }

    [Fact]
    public void The_diamond_exchange_goes_once_per_opening_of_the_redeem_screen()
    {
        RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl());
        login.regLoginData!.gifts_credit_exchange_rate = 1000;
        // Five times the exchange rate, so the balance cannot be what stops the later clicks.
        fx.Store.SetCredit(5000);
        var sent = () => fx.Link.SentOf<C2S_credit2USD>();
        var panel = new ClickableItemView(null);

        // Gives the panel its change id for this opening; the clicks that follow share it.
        panel.BeginOpening();
        panel.OnExchangeClick();
        panel.OnExchangeClick();
        fx.Receive(new S2C_credit2USD { id = sent()[0].id });
        panel.OnExchangeClick();
        // Three clicks make one request: the second is dropped while the first waits, the third
        // because the exchange has already succeeded in this opening.
        Assert.Equal([panel.ChangeId], sent().Select(r => r.data!.change_id));

        panel.BeginOpening();
        panel.OnExchangeClick();
        Assert.Equal(2, sent().Count);
        Assert.Equal(panel.ChangeId, sent()[1].data!.change_id);
        Assert.NotEqual(sent()[0].data!.change_id, panel.ChangeId);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(2, false)]
    public void A_cash_redeem_of_the_trial_row_says_so(int rowId, bool trial)
    {
        RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl());
        // With rate 2 the row's amount of 5 goes out as 10.0, so the request carries local money.
        // The zero balance does not stop it, because the message is posted straight to the
        // controller and skips the window's own balance check.
        SetCash(rate: 2, usd: 0);
        Post(CtrlMsg.RedeemCash, new RedeemSelection("a@b.com", new RedeemVO { id = rowId, amount = 5 }));

        var line = Assert.Single(fx.Link.Json, j => j.Contains("\"C2S_redeem_cash\"", StringComparison.Ordinal));
        Assert.Contains("\"amount\":10.0", line, StringComparison.Ordinal);
        Assert.Contains("\"paypal_trial\":" + (trial ? "true" : "false"), line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_gift_list_abroad_is_asked_again_once_for_the_us_and_an_empty_us_list_is_kept()
    {
        var redeem = RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl());
        var lists = RecordCtrl(CtrlMsg.GiftListUpdated);
        // Opening twice before a reply must not ask twice.
        Post(CtrlMsg.RedeemOpenScreen, null);
        Post(CtrlMsg.RedeemOpenScreen, null);
        Assert.Single(Sent("C2S_gift_list"));
        Assert.Equal("DE", Giftcards.GetCountry());

        fx.Receive(new S2C_gift_list { data = new S2C_gift_list_data { gift_list = [] } });
        // The empty answer for DE switches the country to US and asks again. A second empty answer
        // ends the search, which keeps two empty lists from causing an endless loop of requests.
        Assert.Equal(2, Sent("C2S_gift_list").Count);
        Assert.Equal("US", Giftcards.GetCountry());
        fx.Receive(new S2C_gift_list { data = new S2C_gift_list_data { gift_list = [] } });

        Assert.Equal(2, Sent("C2S_gift_list").Count);
        // Listeners hear only of the final result, not of the empty list that led to the second
        // request.
        Assert.Single(lists);
        Assert.Empty(Giftcards.GetGiftList());
        Assert.True(redeem.historyRequested);
    }

    [Fact]
    public void The_gift_list_leaves_paypal_out_and_keeps_each_gifts_provider_and_price()
    {
        Giftcards.giftProviders =
        [
            new DiamondTypeCardData { provider = "PayPal", gifts = [new GiftsData { id = 9, credit = 1 }] },
            new DiamondTypeCardData { provider = "Steam Wallet", gifts = [new GiftsData { id = 4, credit = 200, amount = 20, currency = "USD" }] },
        ];
        Giftcards.BuildGiftList();

        var gift = Assert.Single(Giftcards.GetGiftList());
        // The gift's credit of 200 becomes its diamondCost, and the provider name is copied down
        // from the group that holds it.
        Assert.Equal((4, "Steam Wallet", 200, 20d), (gift.id, gift.provider, gift.diamondCost, gift.amount));
        // With only PayPal left, a rebuild must empty the list, which shows that it replaces the
        // earlier result instead of adding to it.
        Giftcards.giftProviders = [Giftcards.giftProviders[0]];
        Giftcards.BuildGiftList();
        Assert.Empty(Giftcards.GetGiftList());
    }

    /// <summary>
    /// The match is case-sensitive, and an unknown name gives null, not a default style.
    /// </summary>
    [Theory]
    [InlineData("Steam Wallet", 2)]
    [InlineData("steam wallet", null)]
    [InlineData("Amazon", 0)]
    [InlineData("iTunes", 1)]
    public void A_providers_button_style_goes_by_its_exact_name(string provider, int? style) =>
        Assert.Equal(style, GiftChannelItem.ButtonStyle(provider));

    /// <summary>
    /// The order of the checks decides the tip. Two equal but malformed addresses get the "not
    /// right" tip, while one good and one malformed address count as unequal. The comparison is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "a@b.com", RedeemLoginUICtrl.EmailBlankTip)]
    [InlineData("nope", "nope", RedeemLoginUICtrl.EmailNotRightTip)]
    [InlineData("a@b.com", "nope", RedeemLoginUICtrl.EmailNotEqualTip)]
    [InlineData("a@b.com", "A@b.com", RedeemLoginUICtrl.EmailNotEqualTip)]
    [InlineData("a@b.com", "a@b.com", null)]
    public void The_two_addresses_are_refused_blank_then_both_invalid_then_unequal(string first, string second, string? refusal) =>
        Assert.Equal(refusal, RedeemLoginUICtrl.CheckEmails(first, second));

    /// <summary>
    /// At rate 1 the row costs 5, so 4.99 is too little. At rate 0.9998 it costs 4.999, which is
    /// cut to 4, so 4.99 is enough.
    /// </summary>
    [Theory]
    [InlineData(1.0, 4.99, false)]
    [InlineData(0.9998, 4.99, true)]
    [InlineData(1.0, 5.0, true)]
    public void Cash_is_enough_when_it_reaches_the_rows_local_amount_cut_to_whole_units(double rate, double localCash, bool enough)
    {
        var ctrl = RewardRoadFixture.Start("RedeemLoginUICtrl", new RedeemLoginUICtrl());
        // Dividing by the rate stores the USD balance that converts back to the wanted local sum.
        SetCash(rate, localCash / rate);
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        ctrl.row = new RedeemVO { id = 1, amount = 5 };

        Assert.Equal(enough, ctrl.CheckBalance());
        Assert.Equal(enough ? [] : [RedeemLoginUICtrl.NotEnoughCashTip], tips);
    }

    [Fact]
    public void Too_few_diamonds_for_a_gift_show_a_tip_and_send_nothing_and_a_result_text_shows_on_the_last_page()
    {
        var ctrl = RewardRoadFixture.Start("RedeemLoginUICtrl", new RedeemLoginUICtrl());
        RewardRoadFixture.Start("RedeemCtrl", new RedeemCtrl());
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, Gift(10));
        var screen = ctrl.view!;
        // KindPage is 0 for a gift and 1 for a cash row, as the end of the test shows.
        Assert.Equal((RedeemLoginUI.FormPage, 0), (screen.Page, screen.KindPage));
        screen.EmailInput!.Text = "a@b.com";
        screen.ConfirmInput!.Text = "a@b.com";

        ctrl.SubmitEmail();
        Assert.Equal([RedeemLoginUICtrl.NotEnoughDiamondsTip], tips);
        // The balance was never set above the cost of 10, so the check stops the order before
        // RedeemCtrl hears of it.
        Assert.Empty(fx.Link.SentOf<C2S_redeem>());

        // The recording bridge is signed in: the request goes out at once.
        fx.Store.SetCredit(10);
        ctrl.SubmitEmail();
        // A balance equal to the price is enough, and the form could be submitted again after the
        // tip without reopening.
        Assert.Single(fx.Link.SentOf<C2S_redeem>());
        // Posted by hand in place of a server reply, since only the window's reaction to the text
        // matters here.
        Post(CtrlMsg.RedeemFinished, "done");
        Assert.Equal((RedeemLoginUI.ResultPage, "done"), (screen.Page, screen.Message));

        // Reopened for a cash row after a special-coin redeem, it shows the row.
        ctrl.CloseUI(null);
        // A sign-in that completes after the window was closed must not send the old order, so the
        // count stays at one.
        Post(CtrlMsg.LoginBindDone, null);
        Assert.Single(fx.Link.SentOf<C2S_redeem>());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, new RedeemVO { id = 1, amount = 5 });
        Assert.Equal(1, ctrl.view!.KindPage);
    }

    [Fact]
    public void The_diamond_exchange_asks_the_server_only_from_the_exchange_rate_up()
    {
        login.regLoginData!.gifts_credit_exchange_rate = 1000;
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        // RedeemCtrl is not started, so the message is only recorded and no request follows from
        // it.
        var asks = RecordCtrl(CtrlMsg.ConvertCreditToUSD);
        var panel = new ClickableItemView(null);

        // The two balances sit on either side of the limit: 999 gives the tip, and 1000, equal to
        // the rate, is let through.
        fx.Store.SetCredit(999);
        panel.OnExchangeClick();
        fx.Store.SetCredit(1000);
        panel.OnExchangeClick();

        Assert.Equal([DiamondExchangePanel.NotEnoughDiamondsTip], tips);
        Assert.Single(asks);
    }

    /// <summary>
    /// With a need of 3 and one switch made, five friends fall short and six are enough, which fits
    /// three friends being used up by each switch.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1, false)]
    [InlineData(3, 6, 1, true)]
    [InlineData(1, 0, 0, false)]
    public void The_special_coin_redeem_opens_when_the_unused_friends_reach_the_need(int need, int friends, int switches, bool open) =>
        Assert.Equal(open, PPRedeemUI.CanRedeem(friends, switches, need));

    /// <summary>
    /// Joined friends fill slots first and are cut at 20. With 3 joined and 30 invited, 17 of the
    /// invited get the rest; with 1 and 2, the other 17 slots stay empty.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 20, 0)]
    [InlineData(3, 30, 3, 17)]
    [InlineData(1, 2, 1, 2)]
    public void Twenty_friend_slots_take_joined_friends_then_invited_ones_then_empty_slots(int joined, int invited, int friendSlots, int invitedSlots)
    {
        var records = new SPEC_COIN_records_PP
        {
            friends = Enumerable.Range(0, joined).Select(i => new FriendItem { nick = "f" + i }).ToList(),
            pre_friends = Enumerable.Range(0, invited).Select(i => new FriendItem { nick = "p" + i }).ToList(),
        };

        var slots = PPRedeemUI.BuildSlots(records);
        Assert.Equal(PPRedeemUI.SlotCount, slots.Count);
        Assert.Equal(friendSlots, slots.Count(s => s.type == SpecCoinRedeenItemType.friend));
        Assert.Equal(invitedSlots, slots.Count(s => s.type == SpecCoinRedeenItemType.preFriend));
    }

    /// <summary>
    /// The number in the tip is the full need of three, not the one friend still missing when two
    /// have joined.
    /// </summary>
    [Theory]
    [InlineData(2, "Need 3 Friend to redeem $1")]
    [InlineData(3, null)]
    public void An_invited_slot_tips_how_many_friends_are_missing_while_fewer_than_three_joined(int joined, string? tip) =>
        Assert.Equal(tip, PPRedeemInvitePanel.InviteTip(joined));

    /// <summary>
    /// The limit itself is still allowed: a count of 3 opens the login window, and 4 gives the tip
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_special_coin_redeem_refuses_past_the_days_limit(int times, bool refused)
    {
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        var logins = fx.Record(UICtrlMsg.OpenRedeemLoginUI);
        fx.Store.SetSpecCoinRedeemTimes(times);

        PPRedeemUI.OnRedeemClick(Engine.Host.HostContext.Current);
        Assert.Equal(refused ? [PPRedeemUI.DailyLimitTip] : [], tips);
        Assert.Equal(refused ? 0 : 1, logins.Count);
    }

    /// <summary>
    /// Negative states have pages of their own, and a status outside the known ones gives null, so
    /// callers must handle having no page.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 4)]
    [InlineData(-2, 2)]
    [InlineData(-1, 3)]
    [InlineData(7, null)]
    public void A_records_status_chooses_its_page(int status, int? page) => Assert.Equal(page, RedeemRecordItem.StatusPage(status));

    [Fact]
    public void The_wallet_title_names_the_first_record_or_reads_gift_wallet()
    {
        // Fresh data without records, so both titles fall back to the same text.
        fx.Info.data = new S2C_info_data();
        Assert.Equal((RedeemUI.EmptyWalletTitle, RedeemUI.EmptyWalletTitle), (RedeemUI.GetGiftWalletTitle(), RedeemUI.GetCashWalletTitle()));

        fx.Info.data.gifts = [new GiftRecordData { provider = "Amazon", type = "gift", currency = "USD", amount = 5 }];
        fx.Info.data.redeem_cashes = [new CashRecordData { currency = "USD", amount = 2.5 }];
        // The two formats differ: the gift title has a space before the currency, the cash title
        // has none.
        Assert.Equal(("Amazon gift USD5", "cash redeemUSD2.5"), (RedeemUI.GetGiftWalletTitle(), RedeemUI.GetCashWalletTitle()));
    }

    [Fact]
    public void The_redeem_screen_opens_on_the_asked_tab_with_the_gift_title_and_refuses_while_gifts_are_off()
    {
        var ctrl = RewardRoadFixture.Start("RedeemUICtrl", new RedeemUICtrl());
        var opened = RecordCtrl(CtrlMsg.RedeemOpenScreen);
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        fx.GiftsOn = false;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.paypal);
        // The refusal comes before any view is created, so a closed shop leaves nothing to clean
        // up.
        Assert.Null(ctrl.view);
        Assert.Equal([RedeemUICtrl.NotOpenTip], tips);

        fx.GiftsOn = true;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.paypal);
        var screen = ctrl.view!;
        Assert.Equal((1, RedeemUI.EmptyWalletTitle), (screen.GetSelectedTab(), screen.WalletTitle));
        Assert.Single(opened);
        // Asking for the cash tab while the screen is open leaves index 1 selected.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.cash);
        Assert.Equal(1, screen.GetSelectedTab());
        Assert.NotNull(screen.GiftItem);
        Assert.NotNull(screen.PayPalItem);
        Assert.NotNull(screen.DiamondItem);
    }

    [Theory]
    [InlineData(RedeemTab.gift, GiftWalletTab.diamondCard)]
    [InlineData(RedeemTab.paypal, GiftWalletTab.palPayCard)]
    public void The_wallet_button_of_the_redeem_screen_opens_the_wallet_on_the_records_of_the_shown_tab(RedeemTab tab, GiftWalletTab records)
    {
        var screens = RewardRoadFixture.Start("RedeemUICtrl", new RedeemUICtrl());
        // The wallet's controller has to be running as well, since the button only sends a message
        // for it to act on.
        var wallet = RewardRoadFixture.Start("GiftWalletUICtrl", new GiftWalletUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, tab);

        // Fires the button's real click handler, so the wiring between screen and wallet is tested
        // along with the choice of records.
        screens.view!.View!.btnGiftWallet!.FireClick(false, true);

        Assert.NotNull(wallet.view);
        Assert.Equal(records, wallet.walletTab);
        Assert.Empty(fx.Engine.Errors);
    }

    [Fact]
    public void The_wallet_lists_the_last_good_special_coin_history_and_redraws_on_a_new_one()
    {
        var ctrl = RewardRoadFixture.Start("GiftWalletUICtrl", new GiftWalletUICtrl());
        // Set before opening, so the list has one row to draw before any reply arrives.
        ctrl.specCoinRecords = [new SpecCoinRecordData { amount = 1 }];
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGiftWalletUI, GiftWalletTab.specCoin);
        var list = ctrl.view!.View!.listWallet!;
        Assert.Equal(1, list.NumItems);
        // Opening shows the stored records at once and also asks for newer ones.
        Assert.Single(Sent("C2S_redeem_history"));

        // A failed reply must not wipe the rows already shown; only a reply with data replaces
        // them.
        fx.Receive(new S2C_redeem_history { err = "busy" });
        Assert.Equal(1, list.NumItems);
        fx.Receive(new S2C_redeem_history { data = new S2C_redeem_history_data { records = [new(), new()] } });
        Assert.Equal(2, list.NumItems);
    }

    /// <summary>
    /// The switch governs rows 1 to 3 and the trial readiness governs row -1, independently of each
    /// other, so the trial row can stand alone with the group off.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { -1, 1, 2, 3 })]
    [InlineData(false, true, new[] { -1 })]
    [InlineData(false, false, new int[0])]
    [InlineData(true, false, new[] { 1, 2, 3 })]
    public void The_paypal_list_puts_the_trial_row_first_while_the_trial_can_be_redeemed(bool redeemOn, bool trialReady, int[] ids)
    {
        ModuleSwitches.SetRedeemGroup(redeemOn);
        // An end time of 0 makes the trial ready and int.MaxValue keeps it from being so. The
        // amount of 2.9 shows in the list as 2, cut to whole units.
        var trial = new PayPalTrialModel { firstRedeemUsd = 2.9, trialEndTime = trialReady ? 0 : int.MaxValue };
        ModuleMgr.Instance.RegisterModel(PayPalTrialModel.ModelName, trial);
        var model = new PayPalCardModel();
        ModuleMgr.Instance.RegisterModel("PayPalCardModel", model);
        // Both models are registered before Init and ReadData, so the list can find the trial
        // model when it is built.
        model.Init();
        model.ReadData();

        var rows = model.GetRedeemList();
        Assert.Equal(ids, rows.Select(r => r.id));
        Assert.Equal(trialReady ? 2 : rows.FirstOrDefault()?.amount ?? 0, rows.FirstOrDefault()?.amount ?? 0);
    }
}
