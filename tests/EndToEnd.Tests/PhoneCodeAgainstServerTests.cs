/*
 * Takes the phone number check from the number entry to the verified number, and covers the two
 * ways a code request can fail. StartAsync brings up the game with its UI packages read from the
 * repository, OpenNumberEntry opens the window by message, and Type fills it in. From there the
 * tests follow the waiting overlay, the code entry and the server's stored player document.
 */
using LocalServer.Faults;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;

namespace EndToEnd.Tests;

public sealed class PhoneCodeAgainstServerTests
{
    // Real seconds a step may take on a loaded machine; the game clock inside stays manual.
    private const double Ceiling = 90;

    /// <summary>
    /// Set on the server in StartAsync and submitted by the test, so both sides must use this one
    /// constant.
    /// </summary>
    private const string DevCode = "135790";

    [Fact]
    public async Task A_number_typed_after_plus_one_gets_a_code_and_the_development_code_verifies_it()
    {
        await using var game = await StartAsync();
        var numbers = new List<object?>();
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.AccountKitMobile, numbers.Add);
        var entry = OpenNumberEntry(game);

        // The dial code alone already selects a country. Several share +1, so the request has to
        // work with whichever one is selected.
        Type(entry, "+1");
        Assert.Equal("AG", GetVerifyCodeUICtrl.Selected!.shortName);
        Type(entry, "+1 555-000-1234");
        entry.RequestCode();
        var codeCtrl = ModuleMgr.Instance.GetUICtrl<VerifyCodeUICtrl>()!;
        game.RunUntil(() => codeCtrl.view != null, "the code entry", Ceiling);

        // Holds when the overlay was never opened as well as when it has been closed.
        Assert.False(Loading().view is { isClosed: false });
        codeCtrl.SubmitVerifyCode("+15550001234", DevCode);
        game.RunUntil(() => numbers.Count == 1, "the verified number", Ceiling);

        Assert.Equal("+15550001234", numbers[0]);
        Assert.Null(codeCtrl.view);
        Assert.Equal("+15550001234", game.Server.Store.Load(AppFacade.Account!.PlayerId!)!["personal"]!.Value<string>("mobile"));
        Assert.DoesNotContain(game.Lines, l => l.Contains(DevCode, StringComparison.Ordinal) || l.Contains("5550001234", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_refused_or_unanswered_code_request_ends_the_wait_and_keeps_the_number_entry(bool silent)
    {
        await using var game = await StartAsync();
        var entry = OpenNumberEntry(game);
        var ctrl = ModuleMgr.Instance.GetUICtrl<GetVerifyCodeUICtrl>()!;
        if (silent)
        {
            // Holds the answer back for 60 s, so the overlay has to go away without a prompt
            // reply.
            game.Server.Faults.Add(new Fault(FaultKind.Delay, "C2S_get_verify_code", TimeSpan.FromSeconds(60)));
        }

        ctrl.RequestVerifyCode(silent ? "+15550009999" : "12");
        // The overlay must be seen first; otherwise the next wait would be met at once, before the
        // request had shown it.
        game.RunUntil(() => Loading().view is { isClosed: false }, "the waiting overlay", Ceiling);
        game.RunUntil(() => Loading().view is not { isClosed: false }, "the end of the wait", Ceiling);

        Assert.NotNull(ctrl.view);
        // The same instance, not just an open window: the entry was not closed and opened again.
        Assert.Same(entry, ctrl.view);
    }

    private static async Task<GameAgainstServer> StartAsync()
    {
        var game = await GameAgainstServer.StartServerAsync(o => o.DevVerifyCode = DevCode);
        // Set before the launch, so the start already finds its packages. A missing file or a
        // package that does not load gives false, not an exception.
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = TestSupport.RepoRoot.Combine("content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
        game.Launch();
        game.RunUntilShown();
        return game;
    }

    private static GetVerifyCodeUI OpenNumberEntry(GameAgainstServer game)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGetVerifyCodeUI, null);
        var ctrl = ModuleMgr.Instance.GetUICtrl<GetVerifyCodeUICtrl>()!;
        // Waits for the inner View too, because Type writes to its input field.
        game.RunUntil(() => ctrl.view?.View != null, "the number entry", Ceiling);
        return ctrl.view!;
    }

    private static void Type(GetVerifyCodeUI entry, string text)
    {
        entry.View!.inputPhone!.Text = text;
        // The handler is called by hand, so the test does not rely on the assignment raising a
        // change event. The text replaces what was there, so a call passes the whole number.
        entry.OnPhoneChanged();
    }

    private static GameLoadingUICtrl Loading() => ModuleMgr.Instance.GetUICtrl<GameLoadingUICtrl>()!;
}
