using Engine.Host;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Activities;

/// <summary>
/// The daily check-in state the start-up chain asks about, answered from the server's day counter and waiting time.
/// Without player info the check-in counts as blocked, so the chain never offers a window it cannot fill.
/// </summary>
public static class CheckInData
{
    public static bool IsInit { get; private set; }

    public static CheckInVOModel? checkInTable { get; set; }

    public static InfoModel? infoModel { get; set; }

    public static CheckInModel? checkInModel { get; set; }

    public static void Init(HostContext services)
    {
        checkInTable = CheckInVOModel.In(services);
        var modules = TesselCore.Core.ModuleMgr.ExistingIn(services);
        infoModel = modules?.GetModel<InfoModel>();
        checkInModel = modules?.GetModel<CheckInModel>();
        IsInit = true;
    }

    public static BasicDailyCheckIn? GetDailyCheckIn() => infoModel?.GetBasic()?.daily_check_in;

    public static bool IsInFirstWeek() => (GetDailyCheckIn()?.day ?? 0) < 7;

    public static int GetDayCount() => checkInTable?.GetCount() ?? 0;

    public static bool HasCheckInLeft()
    {
        if (GetDailyCheckIn() is not { } check)
        {
            return false;
        }

        var count = GetDayCount();
        if (check.day == count)
        {
            return false;
        }

        return !(check.day + 1 == count && check.next_time >= 1);
    }

    public static bool IsCheckInBlocked() => !HasCheckInLeft() || GetDailyCheckIn()?.next_time != 0;

    public static int GetNextDay()
    {
        var day = GetDailyCheckIn()?.day ?? 0;
        var count = GetDayCount();
        return day < count ? day + 1 : count;
    }

    public static int GetNextDayAdKind() => GetDayAdKind(GetNextDay());

    public static int GetDayAdKind(int day) => checkInTable?.GetAdKind(day) ?? 1;
}
