/*
 * One entry in the awards list of ConfDailyCheckIn, holding a credit amount.
 */
namespace ZizuzirUru.Protocol.Records;

public class DailyCheckInAward
{
    public int credit;
}
