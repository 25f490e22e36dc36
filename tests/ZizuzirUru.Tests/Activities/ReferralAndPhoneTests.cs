/*
 * Drives the referral popup, the start-up popup chain, the classic invite screen and the phone
 * number windows from outside: a test registers a controller through RewardRoadFixture.Start,
 * dispatches the message that opens its window, clicks or feeds a server reply, then reads the
 * view and the messages collected on the way. Listeners have to be attached before the action they
 * watch, since they see just what is dispatched afterwards. Controllers, dispatchers and switches
 * are reached through static members, so the constructor and Dispose bracket each test. The rest
 * check the country list, its flags and the input filters directly on UI package objects.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Activities;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UIBindings.CS612_amazon_sns;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.Activities;

public sealed class ReferralAndPhoneTests : IDisposable
{
    /// <summary>
    /// Assigned in the constructor body rather than by an initializer, because a field initializer
    /// would run before the InviteUI switch is set.
    /// </summary>
    private readonly RewardRoadFixture fx;

    public ReferralAndPhoneTests()
    {
        // Set before the fixture exists, so whatever the fixture reads while it is being built
        // already sees InviteUI switched on.
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.InviteUI), true);
        fx = new RewardRoadFixture();
        // The classic invite test dereferences LoginModel.Find() at once, so a model has to be
        // registered before a test body runs.
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, new LoginModel());
    }

    public void Dispose()
    {
        fx.Dispose();
        // The switch is static and outlives this instance; passing null here takes back the true
        // that the constructor set, so later tests don't inherit it.
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.InviteUI), null);
    }

    /// <summary>
    /// Submitting no code must not reach the server: the view turns to its hint page and no loading
    /// wait is opened, yet the submit event still goes over the bridge.
    /// </summary>
    [Fact]
    public void An_empty_referral_code_shows_the_hint_page_and_each_close_advances_the_chain_once()
    {
        var ctrl = RewardRoadFixture.Start("ReferralCodeUICtrl", new ReferralCodeUICtrl());
        var closed = Listen(CtrlMsg.StartupPopupClosed);
        var waits = fx.Record(UICtrlMsg.OpenGameLoadingUI);

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartupReferralCode, null);
        fx.Engine.Host.RunFrames(2);
        ctrl.view!.View!.inputCode!.Text = string.Empty;
        ctrl.view.View.btnSubmit!.FireClick(false, true);

        Assert.Equal(ReferralCodeUI.HintPage, ctrl.view.View.ctrlState!.SelectedIndex);
        Assert.Empty(waits);
        Assert.Contains(fx.Bridge.Events(), e => e.Contains(ReferralCodeUICtrl.SubmitEvent, StringComparison.Ordinal));

        // The window is closed by its button and then again by a direct CloseUI, and the count is
        // taken after both. A second StartupPopupClosed would move the start-up chain on by two
        // steps for one popup.
        ctrl.view.View.btnClose!.FireClick(false, true);
        fx.Engine.Host.RunFrames(2);
        ctrl.CloseUI(null);
        Assert.Single(closed);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void The_start_up_chain_asks_for_the_referral_popup_only_while_it_is_switched_on()
    {
        // Gifts, check-in and stored time are all turned off, which leaves the referral popup as
        // the step whose presence or absence decides CurrentStep in this test.
        fx.GiftsOn = false;
        var chain = RewardRoadFixture.Start("CommonInitCtrl", new CommonInitCtrl());
        StartupPopupSwitches.CheckIn = false;
        StartupPopupSwitches.StoredTimeOver = false;
        try
        {
            // Nothing listens for the request: the step is skipped and the chain ends.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
            Assert.Null(chain.CurrentStep);

            var referral = RewardRoadFixture.Start("ReferralCodeUICtrl", new ReferralCodeUICtrl());
            // The same request now finds a listening controller, so the chain stays on a step for
            // as long as the popup is open; closing it below brings CurrentStep back to null.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
            fx.Engine.Host.RunFrames(2);
            Assert.NotNull(referral.view);
            Assert.NotNull(chain.CurrentStep);

            referral.CloseUI(null);
            Assert.Null(chain.CurrentStep);
        }
        finally
        {
            // These switches are static, so they are put back in a finally block; otherwise a
            // failed assertion would leave the steps off for other tests.
            StartupPopupSwitches.CheckIn = true;
            StartupPopupSwitches.StoredTimeOver = true;
        }
    }

    [Fact]
    public void The_classic_invite_screen_shows_the_code_and_the_be_invited_button_only_for_a_player_not_invited()
    {
        // Filled in before the screen opens, since the texts come from here: the link box shows
        // the share prefix with invite_code appended, and invited_credit supplies the 200 in the
        // button title.
        LoginModel.Find()!.regLoginData = new S2C_reg_login_data
        {
            invite_code = "ABC1234",
            conf = new Conf { invite = new ConfigInvite { invited_credit = 200 }, share_links = new ShareLinks { more = "https://x.test/i/" } },
        };
        // An invited value of 1 marks the player as already invited, which is why the button is
        // expected to be disabled below.
        fx.Info.personal = new Personal { invited = 1 };
        var ctrl = RewardRoadFixture.Start("InviteUICtrl", new InviteUICtrl());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null);
        fx.Engine.Host.RunFrames(2);

        var screen = Assert.IsType<InviteUIVariant>(ctrl.view);
        Assert.Equal("ABC1234", screen.codeBox!.txtCode!.Text);
        Assert.Equal("https://x.test/i/ABC1234", screen.linkBox!.txtLink!.Text);
        // Title and enabled state are compared as one tuple; the text must match exactly,
        // including the two spaces after BE.
        Assert.Equal(("BE  INVITED + 200", false), (screen.beInvitedButton!.Title, screen.beInvitedButton.Enabled));
        screen.codeBox.FireClick(false, true);
        Assert.Equal("ABC1234", Engine.Host.Application.Clipboard);
    }

    /// <summary>
    /// The lookup does not fold case, so "us" finds nothing while "US" gives 1. GB, GG, IM and JE
    /// share 44, so a dial code alone can't identify a country.
    /// </summary>
    [Theory]
    [InlineData("us", null)]
    [InlineData("US", "1")]
    [InlineData("GB", "44")]
    [InlineData("GG", "44")]
    [InlineData("IM", "44")]
    [InlineData("JE", "44")]
    public void Countries_are_found_by_their_upper_case_code(string code, string? dial) =>
        Assert.Equal(dial, GetVerifyCodeUICtrl.getCountryPhoneInfo(code)?.dialCode);

    [Fact]
    public void A_code_reply_opens_the_entry_for_the_latest_number_and_a_refusal_only_ends_the_wait()
    {
        var ctrl = RewardRoadFixture.Start("GetVerifyCodeUICtrl", new GetVerifyCodeUICtrl());
        var entries = fx.Record(UICtrlMsg.OpenVerifyCodeUI);
        var hides = fx.Record(UICtrlMsg.CloseGameLoadingUI);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        ctrl.RequestVerifyCode("+15550001111");
        // Two requests go out before a reply arrives. The reply carries no number, so the
        // controller has to remember the latest one, and the entry must open with the number
        // ending in 2222.
        ctrl.RequestVerifyCode("+15550002222");

        // Status 400 ends the loading wait but leaves the number window open, so the player can
        // try again; the 200 below opens the code entry and closes this window.
        ctrl.OnGetVerifyCode(new S2C_get_verify_code { data = new S2C_get_verify_code_data { status = 400 } });
        Assert.Single(hides);
        Assert.NotNull(ctrl.view);

        ctrl.OnGetVerifyCode(new S2C_get_verify_code { data = new S2C_get_verify_code_data { status = 200 } });
        Assert.Equal("+15550002222", Assert.Single(entries));
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void A_new_number_entry_starts_without_a_number_and_an_open_while_it_shows_keeps_the_number()
    {
        var ctrl = RewardRoadFixture.Start("GetVerifyCodeUICtrl", new GetVerifyCodeUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        ctrl.RequestVerifyCode("+15550001111");

        // Opening a window that is already showing must not reset it: the number of the pending
        // request is still needed when the reply comes.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        Assert.Equal("+15550001111", ctrl.phoneNumber);

        // After a real close the next open starts a new entry, so the old number must be gone
        // although the controller instance is the same.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGetVerifyCodeUI, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        Assert.NotNull(ctrl.view);
        Assert.Equal(string.Empty, ctrl.phoneNumber);
    }

    [Fact]
    public void A_verified_code_passes_the_number_to_the_channel_and_a_wrong_one_keeps_the_entry_open()
    {
        var ctrl = RewardRoadFixture.Start("VerifyCodeUICtrl", new VerifyCodeUICtrl());
        var numbers = new List<object?>();
        // The channel side is observed with a plain listener; the numbers it collects show what a
        // successful check hands over.
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.AccountKitMobile, numbers.Add);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenVerifyCodeUI, "+15550003333");
        ctrl.SubmitVerifyCode("+15550003333", "246810");

        // The refusal comes first on purpose: the entry stays open after 401, and the single
        // number found at the end proves that the refusal passed nothing on.
        ctrl.OnVerifyCodeReply(new S2C_verify_code { data = new S2C_verify_code_data { status = 401 } });
        Assert.NotNull(ctrl.view);
        ctrl.OnVerifyCodeReply(new S2C_verify_code { data = new S2C_verify_code_data { status = 200 } });
        // One frame runs before the asserts, so a delivery or a close that waits for the next
        // frame is also seen.
        fx.Engine.Host.RunFrames(1);

        Assert.Equal("+15550003333", Assert.Single(numbers));
        Assert.Null(ctrl.view);
    }

    /// <summary>
    /// Spaces, dashes and letters are dropped in each field, but the plus sign depends on the
    /// field: inputPhone turns "+86 138-0000 abc" into "+861380000", while inputEmail turns "+62
    /// 812-34x" into "6281234". The inputs named for an email hold phone numbers in this component.
    /// </summary>
    [Theory]
    [InlineData("CS612_amazon_sns", "com_get_verify_code", "inputPhone", "+86 138-0000 abc", "+861380000")]
    [InlineData("NM_gameRedeem", "com_rewardEmail_indonesia", "inputEmail", "+62 812-34x", "6281234")]
    [InlineData("NM_gameRedeem", "com_rewardEmail_indonesia", "inputEmailAgain", "0812 34", "081234")]
    [InlineData("NM_makeupProcedure", "com_rewardEmail_indonesia", "input12", "0812-34", "081234")]
    public void A_phone_number_field_takes_only_the_characters_of_a_number_from_typing_and_pasting(string package, string component, string field, string typed, string kept)
    {
        // The package has to be loaded before CreateObject can build a component from it by name.
        fx.UI.UI.EnsureUIPackage(package);
        var window = (UiToolkit.Objects.UiComponent)UiToolkit.Packages.UiPackage.CreateObject(package, component)!;
        var input = Assert.IsType<UiToolkit.Objects.UiTextInput>(window.GetChild(field));

        input.InsertText(typed);

        Assert.Equal(kept, input.Text);
    }

    [Fact]
    public void A_country_item_shows_name_and_code_looks_up_its_lower_case_flag_and_picks_before_it_closes()
    {
        var andorra = GetVerifyCodeUICtrl.getCountryPhoneInfo("AD")!;
        // Both listeners write to one list, so the list records the order of the two messages and
        // not merely that both were sent.
        var posted = new List<uint>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.SelectVerifyCountry, _ => posted.Add(UICtrlMsg.SelectVerifyCountry));
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.CloseCountryListDialogUI, _ => posted.Add(UICtrlMsg.CloseCountryListDialogUI));
        fx.UI.UI.EnsureUIPackage("CS612_amazon_sns");
        var row = (AmazonSnsComCountryItem)UiToolkit.Packages.UiPackage.CreateObject("CS612_amazon_sns", "com_country_item")!;
        var item = new CountryListItem(row);

        item.SetData(andorra);
        item.OnClick();

        Assert.Equal("Andorra(+376)", row.txtCountryName!.Text);
        Assert.Equal("ad", CountryListItem.FlagItemName(andorra));
        // The choice has to be posted before the close request, so the selection is delivered
        // while the dialog is still there.
        Assert.Equal([UICtrlMsg.SelectVerifyCountry, UICtrlMsg.CloseCountryListDialogUI], posted);
    }

    /// <summary>
    /// The flag is found by the lower-case code, so US leads to the item "us"; a code with no
    /// picture, such as ZZ, falls back to the default flag item instead of leaving the loader
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("US", "us")]
    [InlineData("AD", "ad")]
    [InlineData("ZZ", LangModuleConfig.DefaultFlag)]
    public void A_country_row_shows_its_flag_picture_and_an_unknown_code_the_neutral_flag_box(string code, string item)
    {
        fx.UI.UI.EnsureUIPackage(LangModuleConfig.CommonPackage);
        fx.UI.UI.EnsureUIPackage("CS612_amazon_sns");
        var row = (AmazonSnsComCountryItem)UiToolkit.Packages.UiPackage.CreateObject("CS612_amazon_sns", "com_country_item")!;
        new CountryListItem(row).SetData(new CountryPhoneInfo("0", code, "Somewhere"));

        Assert.Equal(item, row.ldrFlag!.Image?.Name);
        // A null Texture shows that the picture came from a package item and not from a texture
        // assigned to the loader by hand.
        Assert.Null(row.ldrFlag.Texture);
    }

    [Fact]
    public void Every_country_of_the_phone_list_has_its_own_flag_picture_under_both_of_its_names()
    {
        fx.UI.UI.EnsureUIPackage(LangModuleConfig.CommonPackage);
        var loader = new UiToolkit.Objects.UiLoader();
        // Failing codes are collected instead of asserted one at a time, so a single run names
        // each country whose flag is wrong.
        var wrong = new List<string>();
        foreach (var country in CountryPhoneList.All)
        {
            var file = "Sprite/Flag/nation_" + country.shortName.ToLowerInvariant();
            var png = Path.Combine(ZizuzirUru.Tests.UIBindings.RepoPaths.Root, "assets", file + ".png");
            CountryFlagPicture.Show(loader, country.shortName);
            var nation = UiToolkit.Packages.UiPackage.GetItemByURL(LangModuleConfig.GetNationFlagUrl(country.shortName) ?? string.Empty);
            var picture = File.Exists(png) ? Engine.Rendering.Texture.FromPng(File.ReadAllBytes(png)) : null;
            // A country passes when the loader, the nation flag URL and the image on disk all
            // agree and the image is 64 by 44. A missing file gives a null picture and an
            // unresolved item a null File, and both count as wrong.
            if (loader.Image?.File != file || nation?.File != file || picture is not { Width: 64, Height: 44 })
            {
                wrong.Add(country.shortName);
            }
        }

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("https://cdn.test/a.png", false)]
    public void A_joined_friend_without_a_picture_shows_the_default_friend_icon(string icon, bool isDefault)
    {
        // Loaded first, because the expected default icon is looked up in this package by name.
        fx.UI.UI.EnsureUIPackage("CS613_pp_redeem");
        var avatar = FriendCountItem.AvatarOf(new FriendItem { nick = "Ann", icon = icon });

        Assert.Equal(isDefault ? UiToolkit.Packages.UiPackage.GetItemURL("CS613_pp_redeem", "icon_friendnumber") : icon, avatar);
        // Guards the comparison above, which would also pass if the avatar and the looked-up URL
        // were both null.
        Assert.NotNull(avatar);
    }

    /// <summary>
    /// Collects the payload of each message with this id from the moment of the call, so call it
    /// before the dispatch under test; a message without a payload adds a null entry that still
    /// counts.
    /// </summary>
    private static List<object?> Listen(uint id)
    {
        var got = new List<object?>();
        CtrlMsgDispatcher.Instance.AddListener(id, got.Add);
        return got;
    }
}
