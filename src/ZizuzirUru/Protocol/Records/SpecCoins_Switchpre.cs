/*
 * Holds one whole number, friends, used as the switch_pre block of SpecCoins_PP.
 */
namespace ZizuzirUru.Protocol.Records;

public class SpecCoins_Switchpre
{
    public int friends;
}
