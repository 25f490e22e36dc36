/*
 * Wraps the SpecCoins_PP settings in one member, PP, which may be null.
 */
namespace ZizuzirUru.Protocol.Records;

public class SpecCoins
{
    public SpecCoins_PP? PP;
}
