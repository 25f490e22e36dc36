/*
 * Check-in day and next time, shared by Basic and S2C_daily_check_in_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class BasicDailyCheckIn
{
    public int day;
    public int next_time;
}
