/*
 * Check-in reply with credit and the new state, the same shape Basic holds.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_daily_check_in_data
{
    public int credit;
    public BasicDailyCheckIn? daily_check_in;
}
