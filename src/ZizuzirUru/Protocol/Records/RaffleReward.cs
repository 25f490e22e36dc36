/*
 * Describes one reward as plain numbers: number, type, value and a float probability.
 */
namespace ZizuzirUru.Protocol.Records;

public class RaffleReward
{
    public int number;
    public int type;
    public int value;
    public float probability;
}
