/*
 * Carries a check-in day and its next_time value as plain data.
 */
namespace ZizuzirUru.Protocol.Records;

public class BasicDailyCheckIn
{
    public int day;
    public int next_time;
}
