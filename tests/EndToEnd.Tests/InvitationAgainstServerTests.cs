/*
 * Runs the invitation screen against the local server: entering an inviter's code, claiming a tier
 * for invited friends and counting a friend who joined while the screen was closed. Each test
 * begins with OpenScreenAsync, which starts the server, loads UI packages from the repository's
 * content and waits until the screen is bound. Friends and inviters are created directly on the
 * server, so the client sees them only after asking. Windows the game would open are observed by
 * recording their UI messages, and results are checked on the screen, in the client's balances and
 * in the stored documents.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

public sealed class InvitationAgainstServerTests
{
    // Real seconds a step may take on a loaded machine; the game clock inside stays manual.
    private const double Ceiling = 90;

    private const string Email = "friend.finder@example.com";

    [Fact]
    public async Task The_invitation_screen_shows_and_copies_the_code_and_takes_only_a_seven_character_inviter_code()
    {
        await using var game = await OpenScreenAsync();
        var uid = AppFacade.Account!.PlayerId!;
        var code = game.Server.Store.Load(uid)!.Value<string>("invite_code")!;
        var screen = Screen();
        // Recording starts before anything is submitted, so the single tip counted later covers
        // both the refused code and the accepted one.
        var tips = RecordUi(UICtrlMsg.OpenTipsUI);

        Assert.Equal(code, screen.Binding!.txtCode!.Text);
        Assert.EndsWith(code, screen.Binding.txtLink!.Text, StringComparison.Ordinal);
        Assert.StartsWith("http", screen.Binding.txtLink.Text, StringComparison.Ordinal);
        Assert.Equal("0", screen.Binding.txtInviteCount!.Text);
        screen.Binding.btnCopyCode!.FireClick(false, true);
        Assert.Equal(code, Application.Clipboard);

        // A short code is refused on the device with the tip; nothing reaches the server.
        var inviter = game.Server.Store.LoadOrCreate(null, "inviter-device", 0)!.Value;
        var inviterCode = inviter.Doc.Value<string>("invite_code")!;
        var entry = screen.Binding.comNotInvited!;
        // The first six characters of a valid code, so its length is the only thing wrong with it.
        entry.inputCode!.Text = inviterCode[..6];
        entry.btnSubmit!.FireClick(false, true);
        game.RunFrames(30);
        Assert.Equal("Please input correct code", Assert.Single(tips()));
        Assert.Equal(0, game.Server.Store.Load(uid)!["personal"]!.Value<int>("invited"));

        entry.inputCode.Text = inviterCode;
        entry.btnSubmit.FireClick(false, true);
        game.RunUntil(() => entry.ctrlInvited!.SelectedIndex == 1, "the invited state", Ceiling);
        // The screen's state and the balance are waited for separately, because the invited state
        // alone does not show that the credit has arrived.
        game.RunUntil(() => GameTaskDataMgr.Instance.credit == ServerCredit(game, uid), "the credited balance", Ceiling);

        Assert.True(LoginHelper.IsInvited());
        // Still the one tip from the short code: the accepted code added none.
        Assert.Single(tips());
        Assert.Contains(uid, InviteFriends(game, inviter.Uid));
        Assert.True(ServerCredit(game, uid) > 0);
    }

    [Fact]
    public async Task A_reached_tier_is_claimed_through_the_email_window_and_the_server_and_a_refused_one_stays_claimable()
    {
        await using var game = await OpenScreenAsync();
        var uid = AppFacade.Account!.PlayerId!;
        var successes = RecordUi(UICtrlMsg.OpenExchangeSuccess_CommonUI);
        var emails = RecordUi(UICtrlMsg.OpenExchangeEmail_CommonUI);
        game.Server.AddFriend(uid, "Ann", 600);
        // The friend was added on the server only, so the client has to request the invitation
        // data before the count on the screen can change.
        NewMakeup_InviteUICtrl.RequestInviteInfo(Engine.Host.HostContext.Current);
        var screen = Screen();
        game.RunUntil(() => screen.Binding!.txtInviteCount!.Text == "1", "the counted friend", Ceiling);

        var first = Panel(screen, 1);
        // The row is kept because the wait for the claim below asks about this tier, whatever
        // place the list gives it afterwards.
        var tier = first.Row!;
        Assert.True(first.View!.btnRedeem!.Enabled);
        Assert.Equal("1/1", first.View.txtProgress!.Text);
        first.View.btnRedeem.FireClick(false, true);
        var data = Assert.IsType<ExchangeData_Common>(Assert.Single(emails()));
        Assert.Equal((ExchangeType_Common.Invite, 1, true), (data.exchangeType, data.item_id, data.isReal));

        // The headless window has its form; the typed address is submitted as its confirm does.
        new ExchangeEmail_CommonUI(null).SubmitAddressFor(data, Email);
        game.RunUntil(() => successes().Count == 1, "the success window", Ceiling);
        game.RunUntil(() => NewMakeup_InviteModel.IsRewardClaimed(tier), "the claimed tier", Ceiling);
        game.RunFrames(10);

        var claimed = Assert.Single((Newtonsoft.Json.Linq.JArray)game.Server.Store.Load(uid)!["basic"]!["REDEEM_INVITEs"]!["INVITE"]!);
        Assert.Equal(1, claimed.Value<int>("id"));
        var model = ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!;
        Assert.Single(model.GetRecords());
        // The panel is looked up again by tier id, since a claimed tier moves to the end of the
        // list and the earlier panel may no longer show it.
        Assert.Equal(1, Panel(screen, 1).View!.ctrlClaimed!.SelectedIndex);
        Assert.False(Panel(screen, 1).View!.btnRedeem!.Enabled);
        Assert.Equal(1, screen.Tiers[^1].id);

        // The client believes three friends count; the server counts one and refuses the second tier.
        LoginHelper.GetInviteWakeup()!.summary!.count = 3;
        screen.RefreshList();
        var results = new List<bool>();
        var second = new ExchangeData_Common { exchangeType = ExchangeType_Common.Invite, item_id = 2, amount = 3, isReal = true, email = Email, exchangeCallback = (ok, _) => results.Add(ok) };
        Exchange_CommonCtrl.Instance!.DoExchange(second);
        game.RunUntil(() => results.Count == 1, "the refusal", Ceiling);

        Assert.False(results[0]);
        // The refusal must leave no trace: the tier can still be claimed, the server holds the one
        // earlier claim, no second success window was asked for and the credit is the same on both
        // sides.
        Assert.True(NewMakeup_InviteModel.CanClaimReward(InviteVOModel.Instance.GetVO(2)));
        Assert.Single((Newtonsoft.Json.Linq.JArray)game.Server.Store.Load(uid)!["basic"]!["REDEEM_INVITEs"]!["INVITE"]!);
        Assert.Single(successes());
        Assert.Equal(ServerCredit(game, uid), GameTaskDataMgr.Instance.credit);
    }

    [Fact]
    public async Task A_friend_counted_while_the_screen_was_closed_shows_when_it_opens_again()
    {
        await using var game = await OpenScreenAsync();
        var uid = AppFacade.Account!.PlayerId!;
        Assert.Equal("0", Screen().Binding!.txtInviteCount!.Text);
        // The screen is closed before the friend is added, so the new count can only come from
        // opening it again.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseNewMakeup_InviteUI, null);
        game.Server.AddFriend(uid, "Ann", 600);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenNewMakeup_InviteUI, null);
        // A view that is not there yet gives null, which differs from "1", so the wait simply goes
        // on.
        game.RunUntil(() => Ctrl().view?.Binding?.txtInviteCount?.Text == "1", "the friend counted on the server", Ceiling);
    }

    private static async Task<GameAgainstServer> OpenScreenAsync()
    {
        // An invited player counts as a friend at once here; how long it must play first is the server's own test.
        var game = await GameAgainstServer.StartServerAsync(o => o.FriendOnlineSeconds = 0);
        // Set before the launch so that the game's windows find their packages. A missing file
        // gives false and no exception.
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = TestSupport.RepoRoot.Combine("content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        // The set is static, so claims from an earlier test in the same process would otherwise
        // make a tier look claimed already.
        ExchangeCommonUtil.ClaimedInviteIds.Clear();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenNewMakeup_InviteUI, null);
        game.RunUntil(() => Ctrl().view?.Binding != null, "the invitation screen", Ceiling);
        return game;
    }

    private static NewMakeup_InviteUICtrl Ctrl() => ModuleMgr.Instance.GetUICtrl<NewMakeup_InviteUICtrl>()!;

    private static NewMakeup_InviteUI Screen() => Ctrl().view!;

    /// <summary>
    /// Exactly one panel must show the tier; none or two make the lookup throw.
    /// </summary>
    private static InviteProgressPanel Panel(NewMakeup_InviteUI screen, int id) =>
        screen.Panels.Single(p => p.Row?.id == id);

    private static List<string> InviteFriends(GameAgainstServer game, string uid) =>
        [.. game.Server.Store.Load(uid)!["invite"]!["friends"]!.Select(f => f.ToString())];

    private static int ServerCredit(GameAgainstServer game, string uid) => game.Server.Store.Load(uid)!["basic"]!.Value<int>("credit");

    /// <summary>
    /// The returned function hands out the live list and not a copy, so a call after a later step
    /// also sees the messages that came since.
    /// </summary>
    private static Func<List<object?>> RecordUi(uint id)
    {
        var got = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(id, p => got.Add(p));
        return () => got;
    }
}
