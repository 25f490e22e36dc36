/*
 * Wraps one nullable SpecCoins_PP; it is not interchangeable with its namesake in Records.
 */
namespace ZizuzirUru.Protocol;

public class SpecCoins
{
    public SpecCoins_PP? PP;
}
