/*
 * Check-in section of Conf, pairing a day count with a nullable list of awards.
 */
namespace ZizuzirUru.Protocol.Records;

public class ConfDailyCheckIn
{
    public int days;
    public List<DailyCheckInAward>? awards;
}
