/*
 * Checks the windows where a player types the payout address: how two typed numbers are compared,
 * which layout a device language picks, what happens on a wrong payload, and how a confirmed
 * address completes a purchase. Controllers are registered through Start and opened by dispatching
 * UI messages, as the game opens them. Completion comes after a pause between MinPause and
 * MaxPause, so tests run engine time past it before reading the callbacks' results.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Exchange;

public sealed class PayoutAddressWindowTests : IDisposable
{
    /// <summary>
    /// Declared before the fixture so it is read first. The language is a static setting that tests
    /// change, and Dispose puts it back.
    /// </summary>
    private readonly string language = EngineSettings.DeviceLanguage;
    private readonly RewardRoadFixture fx = new();

    public void Dispose()
    {
        EngineSettings.DeviceLanguage = language;
        fx.Dispose();
    }

    /// <summary>
    /// Registers the controller under its type's name before starting it, and returns the same
    /// instance so that tests can read its view.
    /// </summary>
    private static T Start<T>(T ctrl)
        where T : PayoutAddressUICtrl
    {
        ModuleMgr.Instance.RegisterUICtrl(typeof(T).Name, ctrl);
        return UICommon.UICommonFixture.Start(ctrl);
    }

    /// <summary>
    /// Each refused pair also breaks a later rule, which pins the order: the blank number differs
    /// in length too, and the shorter one is also unequal. Null means the pair is accepted.
    /// </summary>
    [Theory]
    [InlineData("", "0812", "IS BLANK")]
    [InlineData("0812345", "081234", "NOT RIGHT")]
    [InlineData("0812345", "0812346", "NOT EQUAL")]
    [InlineData("0812345", "0812345", null)]
    public void Two_typed_numbers_are_refused_in_order_blank_another_length_not_equal(string first, string second, string? refusal) =>
        Assert.Equal(refusal, PayoutAddressWindow.CheckNumber(first, second));

    [Theory]
    [InlineData("en", typeof(ExchangeEmail_CommonUI), typeof(GameExchangeEmailUI))]
    [InlineData("in", typeof(ExchangeEmail_IndonesiaUI), typeof(GameExchangeEmailIndonesiaUI))]
    public void The_country_at_open_time_picks_the_layout_under_one_name_and_an_open_without_a_record_opens_nothing(string device, Type cash, Type game)
    {
        EngineSettings.DeviceLanguage = device;
        var cashCtrl = Start(new ExchangeEmail_CommonUICtrl());
        var gameCtrl = Start(new GameExchangeEmailUICtrl());

        // Without an exchange record there is nothing to pay out, so the view must stay null until
        // the real records are sent below.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, null);
        Assert.Null(cashCtrl.view);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, new ExchangeData_Common { amount = 5f });
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeEmailUI, new ExchangeData_Common { amount = 5f });
        fx.Engine.Host.RunFrames(2);

        Assert.IsType(cash, cashCtrl.view);
        Assert.IsType(game, gameCtrl.view);
        // Both layouts carry the same uiName, so code that goes by the name need not know which
        // country's layout is showing.
        Assert.Equal(("ExchangeEmail_CommonUI", "GameExchangeEmailUI"), (cashCtrl.view!.uiName, gameCtrl.view!.uiName));
        Assert.NotNull(cashCtrl.view.Parts.Confirm);
        Assert.NotNull(gameCtrl.view.Parts.First);
    }

    /// <summary>
    /// The part of the log line shared by both controllers. It follows the controller's name in
    /// brackets, and the type that was actually sent is named in the same line.
    /// </summary>
    private const string WantsExchange = "expects a ZizuzirUru.Config.ExchangeData_Common argument";

    [Fact]
    public void An_address_or_success_window_sent_anything_but_an_exchange_opens_nothing_and_the_log_names_the_wrong_payload()
    {
        var address = Start(new ExchangeEmail_CommonUICtrl());
        var success = RewardRoadFixture.Start("ExchangeSuccess_CommonUICtrl", new ExchangeSuccess_CommonUICtrl());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, 5f);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeSuccess_CommonUI, "$5");

        Assert.Equal((null, null), (address.view, (object?)success.view));
        Assert.Contains(fx.Engine.Errors, l => l.StartsWith("[ExchangeEmail_CommonUICtrl] " + WantsExchange, StringComparison.Ordinal) && l.Contains("System.Single", StringComparison.Ordinal));
        Assert.Contains(fx.Engine.Errors, l => l.StartsWith("[ExchangeSuccess_CommonUICtrl] " + WantsExchange, StringComparison.Ordinal) && l.Contains("System.String", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("in")]
    public void Enter_in_either_field_confirms_the_window_as_its_confirm_button_does(string device)
    {
        EngineSettings.DeviceLanguage = device;
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl("GameExchangeCtrl", new GameExchangeCtrl());
        modules.GetCtrl<GameExchangeCtrl>()!.Init();
        var ctrl = Start(new GameExchangeEmailUICtrl());
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        var results = new List<(bool, string)>();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeEmailUI, new ExchangeData_Common { isOpenSuccessUI = false, exchangeCallback = (ok, email) => results.Add((ok, email)) });
        fx.Engine.Host.RunFrames(2);
        var parts = ctrl.view!.Parts;
        var stage = UiToolkit.Stage.UiStage.Instance!;

        // Both fields are still empty, so Enter in the first must give the blank tip, exactly
        // once. This shows that the key reaches the same check as the button.
        stage.SetFocus(parts.First);
        stage.InputKey(UiToolkit.Stage.UiEditKey.Submit);
        Assert.Equal([PayoutAddressWindow.BlankTip], tips);

        parts.First!.Text = "0812345";
        parts.Second!.Text = "0812345";
        stage.SetFocus(parts.Second);
        stage.InputKey(UiToolkit.Stage.UiEditKey.Submit);
        // Runs just past the longest pause, so the result is in whatever pause was chosen. The
        // single entry also shows that the earlier blank attempt reported nothing.
        fx.Engine.RunSeconds(PayoutAddressWindow.MaxPause + 0.1);

        Assert.Equal([(true, "0812345")], results);
    }

    [Fact]
    public void A_game_card_purchase_completes_on_the_device_after_a_short_pause_even_when_marked_real()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl("GameExchangeCtrl", new GameExchangeCtrl());
        modules.GetCtrl<GameExchangeCtrl>()!.Init();
        var ctrl = Start(new GameExchangeEmailUICtrl());
        var closes = fx.Record(UICtrlMsg.CloseGameExchangeEmailUI);
        var ends = 0;
        var results = new List<(bool, string)>();
        // Marked real on purpose: the purchase must still finish without a C2S_redeem_spec_coin
        // being sent, which the last assertion checks.
        var data = new ExchangeData_Common { isReal = true, isOpenSuccessUI = false, exchangeCallback = (ok, email) => results.Add((ok, email)), endCallback = () => ends++ };
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeEmailUI, data);
        fx.Engine.Host.RunFrames(2);

        ctrl.view!.SubmitAddress("player@example.com");
        // Stops just short of the shortest pause, when no result may exist yet. The second run
        // then carries the time past the longest one, after which the callback, the close message
        // and the end callback must each have come once.
        fx.Engine.RunSeconds(PayoutAddressWindow.MinPause - 0.1);
        Assert.Empty(results);
        fx.Engine.RunSeconds(PayoutAddressWindow.MaxPause);

        Assert.Equal([(true, "player@example.com")], results);
        Assert.Single(closes);
        Assert.Equal(1, ends);
        Assert.Null(ctrl.view);
        Assert.Empty(fx.Link.SentOf<C2S_redeem_spec_coin>());
    }
}
