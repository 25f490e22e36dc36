using Engine.Host;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Activities;

/// <summary>
/// The daily check-in state the start-up chain asks about, answered from the server's day counter and waiting time.
/// Without player info the check-in counts as blocked, so the chain never offers a window it cannot fill. Each
/// answer is read from the host asked about, so two hosts never see each other's player.
/// </summary>
public static class CheckInData
{
    public static BasicDailyCheckIn? GetDailyCheckIn(HostContext services) =>
        TesselCore.Core.ModuleMgr.ExistingIn(services)?.GetModel<InfoModel>()?.GetBasic()?.daily_check_in;

    public static bool IsInFirstWeek(HostContext services) => (GetDailyCheckIn(services)?.day ?? 0) < 7;

    public static int GetDayCount(HostContext services) => CheckInVOModel.In(services).GetCount();

    public static bool HasCheckInLeft(HostContext services)
    {
        if (GetDailyCheckIn(services) is not { } check)
        {
            return false;
        }

        var count = GetDayCount(services);
        if (check.day == count)
        {
            return false;
        }

        return !(check.day + 1 == count && check.next_time >= 1);
    }

    public static bool IsCheckInBlocked(HostContext services) => !HasCheckInLeft(services) || GetDailyCheckIn(services)?.next_time != 0;

    public static int GetNextDay(HostContext services)
    {
        var day = GetDailyCheckIn(services)?.day ?? 0;
        var count = GetDayCount(services);
        return day < count ? day + 1 : count;
    }

    public static int GetNextDayAdKind(HostContext services) => GetDayAdKind(services, GetNextDay(services));

    public static int GetDayAdKind(HostContext services, int day) => CheckInVOModel.In(services).GetAdKind(day);
}
