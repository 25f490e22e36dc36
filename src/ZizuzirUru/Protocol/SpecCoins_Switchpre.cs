/*
 * Holds one whole number, friends; it is a separate type from its Records namesake.
 */
namespace ZizuzirUru.Protocol;

public class SpecCoins_Switchpre
{
    public int friends;
}
