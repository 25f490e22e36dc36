/*
 * Holds two whole numbers, left and inc_time, both 0 until they are set.
 */
namespace ZizuzirUru.Protocol.Records;

public class RewardVideo
{
    public int left;
    public int inc_time;
}
