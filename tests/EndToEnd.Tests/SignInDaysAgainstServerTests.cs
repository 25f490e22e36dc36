using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.Config;

namespace EndToEnd.Tests;

public sealed class SignInDaysAgainstServerTests
{
    private static Newtonsoft.Json.Linq.JToken Basic(GameAgainstServer game) => game.Server.Store.Load(AppFacade.Account!.PlayerId)!["basic"]!;

    private static double ServerPayPal(GameAgainstServer game) => Basic(game)["SPEC_COIN"]!.Value<double>("PP");

    // The e2e run has no UI packages: the window's rows are tapped through its sign operation.
    private static void Tap(SigninDayUICtrl ctrl, int id) => ctrl.view!.Sign(ActivitySignVOModel.Instance.GetVO(id)!);

    [Fact]
    public async Task The_start_up_check_in_credits_once_a_day_and_a_reached_sign_row_pays_once_on_both_sides()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        var store = GameTaskDataMgr.Instance;
        var info = (InfoModel)TesselCore.Core.ModuleMgr.Instance.GetModel("InfoModel")!;
        var ctrl = (SigninDayUICtrl)TesselCore.Core.ModuleMgr.Instance.GetUICtrl("SigninDayUICtrl")!;
        game.RunUntil(() => store.GetActivityLoginDay() == 1, "the first login day");

        // The start-up chain's first step: the day's check-in reaches the server and the window opens.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
        game.RunUntil(() => ctrl.view != null, "the sign-in window of the start-up chain");
        game.RunUntil(() => info.basic!.daily_check_in?.day == 1, "the check-in reply");
        Assert.Equal(1, Basic(game)["daily_check_in"]!.Value<int>("day"));
        Tap(ctrl, 1);
        Tap(ctrl, 2);
        game.RunUntil(() => store.InFlightCount == 0 && ServerPayPal(game) > 0, "the first row's credit");
        Tap(ctrl, 1);
        game.RunUntil(() => store.InFlightCount == 0, "nothing more");
        Assert.Equal(1.0, ServerPayPal(game), 4);
        Assert.Equal([1], store.GetSignData());

        // A second check-in the same day is refused and pays nothing on either side.
        var credit = Basic(game).Value<long>("credit");
        Assert.Equal(credit, info.basic!.credit);
        TesselCore.Net.WSNetMgr.Instance.Send(new C2S_daily_check_in { data = new C2S_daily_check_in_data() });
        game.RunUntil(() => game.Lines.Exists(l => l.StartsWith("[SigninDayUICtrl]check-in refused", StringComparison.Ordinal)), "the refusal");
        Assert.Equal((credit, 1), (Basic(game).Value<long>("credit"), Basic(game)["daily_check_in"]!.Value<int>("day")));
        Assert.Equal((credit, 1), ((long)info.basic.credit, info.basic.daily_check_in!.day));
        Assert.Equal(ServerPayPal(game), info.basic.SPEC_COIN!.PP, 4);
    }
}
