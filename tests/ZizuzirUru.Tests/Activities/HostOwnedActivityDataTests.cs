/*
 * Run two hosts in one process and check that each one answers from its own context. A test sets
 * up the first host with its start-up chain, then a second host with different data, and only then
 * asks both, so an answer taken from whichever host started last shows up as a wrong value.
 * StartChain gives a host its check-in table and player day before it starts the controller, and
 * Record gathers what one host's dispatcher sends.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.Tests.Main;

namespace ZizuzirUru.Tests.Activities;

/// <summary>The check-in and task answers of a host come from that host's player and tables, whatever host started later.</summary>
public sealed class HostOwnedActivityDataTests
{
    /// <summary>
    /// Seven rows stand for seven check-in days, so a player on day 0 still has one to collect and
    /// a player on day 7 has none.
    /// </summary>
    private const string CheckInRows = "[{\"id\":1,\"reward\":10},{\"id\":2,\"reward\":20},{\"id\":3,\"reward\":30},{\"id\":4,\"reward\":40},{\"id\":5,\"reward\":50},{\"id\":6,\"reward\":60},{\"id\":7,\"reward\":70}]";
    private const string TaskRows = "[{\"id\":1,\"type\":1,\"taskKey\":\"Watch_N_videos\",\"value\":1,\"joinId\":0,\"rewardType\":1,\"reward\":20}]";

    [Fact]
    public void A_hosts_start_up_chain_offers_the_check_in_its_own_player_has_left_when_another_host_starts_later()
    {
        using var first = new StoreFixture();
        var firstChain = StartChain(first, checkInDay: 0);
        using var second = new StoreFixture();
        var secondChain = StartChain(second, checkInDay: 7);
        var firstAsked = Record(first, CtrlMsg.StartupCheckIn);
        var secondAsked = Record(second, CtrlMsg.StartupCheckIn);

        // Both chains exist by now, so the older host is asked while the newer one is alive.
        CtrlMsgDispatcher.In(first.Engine.Host.Context).Dispatch(CtrlMsg.StartStartupPopups, null);
        CtrlMsgDispatcher.In(second.Engine.Host.Context).Dispatch(CtrlMsg.StartStartupPopups, null);

        Assert.Equal((1, 0), (firstAsked.Count, secondAsked.Count));
        secondChain.Dispose();
        firstChain.Dispose();
    }

    [Fact]
    public void A_hosts_finished_task_is_found_in_its_own_task_table_when_another_host_starts_later()
    {
        using var first = new StoreFixture();
        var services = first.Engine.Host.Context;
        var tasks = new TaskAchievementConfigModel();
        ModuleMgr.Instance.RegisterModel(nameof(TaskAchievementConfigModel), tasks);
        RewardRoadFixture.Fill(TaskVOModel.In(services), ConfigTableNames.Task, TaskRows);
        // GetVO finds row 1 only because Fill ran first. The row's value is 1, so the single
        // AddTaskCount below is enough to finish the task.
        tasks.shownTasks[TaskAchievementConfigModel.DailyGroup] = new() { ["Watch_N_videos"] = TaskVOModel.In(services).GetVO(1)! };
        TaskAchievementHelper.AddTaskCount(services, "Watch_N_videos", 1);
        var firstChain = StartChain(first, checkInDay: 0);

        // The later host has the same count but no task table, so nothing of it is finished.
        using var second = new StoreFixture();
        TaskAchievementHelper.AddTaskCount(second.Engine.Host.Context, "Watch_N_videos", 1);
        var secondChain = StartChain(second, checkInDay: 0);

        Assert.Equal((true, false), (TaskAchievementHelper.AnyTaskFinished(services), TaskAchievementHelper.AnyTaskFinished(second.Engine.Host.Context)));
        secondChain.Dispose();
        firstChain.Dispose();
    }

    // The start-up controller of the fixture's host, with its data ready, and a player on the given check-in day.
    private static CommonInitCtrl StartChain(StoreFixture host, int checkInDay)
    {
        RewardRoadFixture.Fill(CheckInVOModel.In(host.Engine.Host.Context), ConfigTableNames.CheckIn, CheckInRows);
        host.Info.basic!.daily_check_in = new BasicDailyCheckIn { day = checkInDay, next_time = 0 };
        // The controller is given no host by argument, so call StartChain while the host passed in
        // is still the newest one.
        var chain = new CommonInitCtrl();
        chain.Init();
        chain.InitDataSingletons();
        return chain;
    }

    private static List<object?> Record(StoreFixture host, uint id)
    {
        var heard = new List<object?>();
        CtrlMsgDispatcher.In(host.Engine.Host.Context).AddListener(id, heard.Add);
        return heard;
    }
}
