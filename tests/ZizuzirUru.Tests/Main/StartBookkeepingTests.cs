/*
 * Checks the bookkeeping done when the game starts: feature switches, the counts of days, starts
 * and logins, the startup popup chain and the use limits of modules. A test calls Start for a
 * StoreFixture loaded from a hand-made login reply, then creates the controller it needs and calls
 * Init on it before anything is dispatched. Controllers are driven directly or through
 * CtrlMsgDispatcher, and Listen records which messages come out. The dispatcher, the model
 * registry and FeatureSwitch are reached through static members, so tests dispose the controllers
 * they create and the fixture.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Main;

public sealed class StartBookkeepingTests
{
    /// <summary>
    /// Server time in the login reply. The day tests turn the same value into a day key, so the
    /// expected date does not depend on the real clock.
    /// </summary>
    private static readonly int Now = 1_767_100_000;

    /// <summary>
    /// The login model is registered through the fixture's callback because it has to exist after
    /// the host is created but before the store starts and loads the reply. Model and store share
    /// the one reply object.
    /// </summary>
    private static (StoreFixture Store, LoginModel Login) Start(Preferences? record = null, int loginDays = 1, Basic? basic = null)
    {
        var reply = new S2C_reg_login_data { now = Now, login_days = loginDays, preferences = record, basic = basic, gifts_credit_exchange_rate = 100 };
        var login = new LoginModel { regLoginData = reply };
        var store = new StoreFixture(reply, () => ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, login));
        // The fixture puts its own Basic into Info, so a test's record replaces it here, after the
        // store has loaded.
        if (basic != null)
        {
            store.Info.basic = basic;
        }

        return (store, login);
    }

    /// <summary>
    /// The list is returned before anything is dispatched and fills later, so a test can look at it
    /// between steps. Listeners are added with AddOnceListener, so it shows whether and in which
    /// order messages came, not how many times.
    /// </summary>
    private static List<uint> Listen(params uint[] ids)
    {
        var heard = new List<uint>();
        foreach (var id in ids)
        {
            CtrlMsgDispatcher.Instance.AddOnceListener(id, _ => heard.Add(id));
        }

        return heard;
    }

    /// <summary>
    /// Credit is stored as units times 100: 49.9 units become 4990 and give lots of 1, while 5000
    /// gives 50 and 10000 gives 100. Both limits are inclusive, and no larger lot follows, even at
    /// 10,000 units.
    /// </summary>
    [Theory]
    [InlineData(49.9, 1)]
    [InlineData(50, 50)]
    [InlineData(99.99, 50)]
    [InlineData(100, 100)]
    [InlineData(10_000, 100)]
    [InlineData(0, 1)]
    public void The_exchange_comes_in_lots_of_one_fifty_or_a_hundred_units(double units, int multiple)
    {
        var (f, _) = Start(basic: new Basic());
        using (f)
        {
            f.Store.SetCredit((int)Math.Round(units * 100));
            FeatureSwitch.Init();

            Assert.Equal(multiple, FeatureSwitch.GetGiftExchangeMultiple());
        }
    }

    /// <summary>
    /// For 0 the test stores a timestamp of 0, which must not count as away although it lies far in
    /// the past. The limit itself is exclusive: 300 seconds is not away, 301 is.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void The_player_counts_as_away_only_after_more_than_five_minutes(int secondsAgo, bool away)
    {
        var (f, _) = Start();
        using (f)
        {
            FeatureSwitch.Init();
            f.Store.SetOfflineTimestamp(secondsAgo == 0 ? 0 : TimeMgr.Instance.GetServerTimestamp() - secondsAgo);

            Assert.Equal(away, FeatureSwitch.IsStoredTimeOver300s());
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_function_switch_follows_the_modules_configuration_and_is_on_without_it(bool? enableFuns, bool expected)
    {
        var (f, login) = Start();
        using (f)
        {
            // The login model holds this same reply, so changing its conf before
            // FeatureSwitch.Init is enough. For null the Conf stays as constructed, and the switch
            // must still be on.
            login.regLoginData!.conf = enableFuns is { } on ? new Conf { modules_conf = new ModulesConf { enable_funs = on } } : new Conf();
            FeatureSwitch.Init();

            Assert.Equal(expected, FeatureSwitch.IsFunsEnabled());
        }
    }

    [Fact]
    public void The_first_start_counts_a_new_day_and_the_login_days_notice_follows_it_when_the_scene_shows()
    {
        var (f, _) = Start(loginDays: 1);
        using (f)
        {
            var ctrl = new PreferencesDataReadyCtrl();
            ctrl.Init();
            var heard = Listen(CtrlMsg.NewDay, CtrlMsg.LoginDaysChanged, CtrlMsg.NewLoginDay);

            // With no stored preferences the day and the login day are both new. Only
            // LoginDaysChanged goes out at once; NewDay and NewLoginDay wait for ShowScene and
            // then come in that order.
            ctrl.OnPreferencesReady();
            Assert.Equal([CtrlMsg.LoginDaysChanged], heard);
            // The counters and the date are already written before the scene shows, so only the
            // messages are deferred, not the bookkeeping.
            Assert.Equal((1, 1, 1), (f.Store.GetLoginGameTodayTimes(), f.Store.GetGameStartCount(), f.Store.GetLastLoginDays()));
            Assert.Equal(TimeMgr.Instance.ToDayKey(TimeMgr.Instance.TimestampToDateTime(Now)), f.Store.GetDate());

            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
            Assert.Equal([CtrlMsg.LoginDaysChanged, CtrlMsg.NewDay, CtrlMsg.NewLoginDay], heard);
            ctrl.Dispose();
        }
    }

    [Fact]
    public void A_second_start_on_the_same_day_counts_the_days_starts_and_logins_and_defers_nothing()
    {
        var day = TimeMgr.Instance.ToDayKey(TimeMgr.Instance.TimestampToDateTime(Now));
        // The stored date is the reply's own day and lastLoginDays equals its login days, so
        // nothing is new. Only the counts move: today's starts from 1 to 2, all starts from 4 to
        // 5.
        var (f, _) = Start(new Preferences { date = day, loginGameTodayTimes = 1, lastLoginDays = 3, gameStartCount = 4 }, loginDays: 3);
        using (f)
        {
            var ctrl = new PreferencesDataReadyCtrl();
            ctrl.Init();

            ctrl.OnPreferencesReady();

            Assert.Empty(ctrl.Deferred);
            Assert.Equal((2, 5), (f.Store.GetLoginGameTodayTimes(), f.Store.GetGameStartCount()));

            // Every login raises the login task's counters.
            Assert.Equal((1, 1), (f.Store.GetDaily()["Daily_login"], f.Store.GetLife()["Daily_login"]));
            // The login counter rises with each call, not once per controller, so a second call
            // takes it from 1 to 2.
            ctrl.OnPreferencesReady();
            Assert.Equal(2, f.Store.GetDaily()["Daily_login"]);
            ctrl.Dispose();
        }
    }

    [Fact]
    public void The_popup_chain_starts_once_the_main_screen_is_up()
    {
        var (f, _) = Start(new Preferences { loginGameTodayTimes = 2 }, basic: new Basic { gifts_switch = true });
        using (f)
        {
            var ctrl = new CommonInitCtrl();
            ctrl.Init();
            FeatureSwitch.Init();
            var heard = Listen(CtrlMsg.StartStartupPopups, CtrlMsg.StartupStep4);

            // ShowScene alone must leave the chain at rest; ShowScenePost is what starts it.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
            Assert.Empty(heard);

            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePost, null);
            // The ids are sorted, so the result does not depend on whether the controller or the
            // test's listener handles StartStartupPopups first. The expected list must therefore
            // be in ascending numeric order.
            Assert.Equal([CtrlMsg.StartStartupPopups, CtrlMsg.StartupStep4], heard.Order());
            ctrl.Dispose();
        }
    }

    /// <summary>
    /// With gifts off, the referral code is asked for only while invited is 0. With gifts on, step
    /// 4 is asked for at two starts today but not at one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, new uint[] { CtrlMsg.StartupReferralCode })]
    [InlineData(false, 1, 0, new uint[0])]
    [InlineData(true, 0, 2, new uint[] { CtrlMsg.StartupStep4 })]
    [InlineData(true, 0, 1, new uint[0])]
    public void The_popup_chain_asks_only_for_the_popups_whose_condition_holds(bool giftsSwitch, int invited, int todayTimes, uint[] asked)
    {
        var (f, _) = Start(new Preferences { loginGameTodayTimes = todayTimes }, basic: new Basic { gifts_switch = giftsSwitch });
        using (f)
        {
            f.Info.personal = new Personal { invited = invited };
            var ctrl = new CommonInitCtrl();
            ctrl.Init();
            FeatureSwitch.Init();
            var heard = Listen(CtrlMsg.StartupCheckIn, CtrlMsg.StartupStep2, CtrlMsg.StartupReferralCode, CtrlMsg.StartupStep4);

            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
            // At most one popup is asked for in these cases, so one closing message is enough to
            // bring the chain to its end, where CurrentStep is null.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartupPopupClosed, null);

            Assert.Equal(asked, heard);
            Assert.Null(ctrl.CurrentStep);
            ctrl.Dispose();
        }
    }

    [Fact]
    public void On_the_first_login_day_a_module_has_its_own_limit_and_a_new_day_clears_the_counts()
    {
        var (f, _) = Start(loginDays: 1);
        using (f)
        {
            // The tables belong to the store's host, so they load once it exists.
            using var config = new ConfigLoad().Run();
            var ctrl = new ModuleControlCtrl();
            ctrl.Init();
            var heard = Listen(CtrlMsg.ModuleLimitReached);

            // Four tries meet a limit of three: the fourth returns false and sends
            // ModuleLimitReached.
            var uses = Enumerable.Range(0, 4).Select(_ => ctrl.TryUse("Scratch", false)).ToList();
            Assert.Equal([true, true, true, false], uses);
            Assert.Equal([CtrlMsg.ModuleLimitReached], heard);
            // Raffle is refused without having been used, so on this login day it is shut from the
            // start.
            Assert.False(ctrl.CanUse("Raffle", false));

            // The login day stays at 1, so Scratch opens again because its count was cleared, not
            // because another limit applies.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.NewDay, null);
            Assert.True(ctrl.CanUse("Scratch", false));
            ctrl.Dispose();
        }
    }
}
