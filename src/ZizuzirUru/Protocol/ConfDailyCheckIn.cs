/*
 * Pairs a day count with check-in awards; the list may be null.
 */
namespace ZizuzirUru.Protocol;

public class ConfDailyCheckIn
{
    public int days;
    public List<DailyCheckInAward>? awards;
}
