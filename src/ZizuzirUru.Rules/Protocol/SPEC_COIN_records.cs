/*
 * Holds the special-coin records of one coin type; PP can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class SPEC_COIN_records
{
    public SPEC_COIN_records_PP? PP;
}
