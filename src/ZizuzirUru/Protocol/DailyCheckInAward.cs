/*
 * Holds the credit granted by one entry of the check-in awards.
 */
namespace ZizuzirUru.Protocol;

public class DailyCheckInAward
{
    public int credit;
}
