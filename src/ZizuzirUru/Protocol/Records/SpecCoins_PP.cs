/*
 * Groups float switch limits, a whole-number day limit and a nested precondition that may be null.
 */
namespace ZizuzirUru.Protocol.Records;

public class SpecCoins_PP
{
    public float switch_limit;
    public float switch_max;
    public int day_limit;
    public SpecCoins_Switchpre? switch_pre;
    public float each_coins;
}
