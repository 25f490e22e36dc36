/*
 * Redeem records for one coin type, with the type repeated beside the list.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_redeem_history_data
{
    public string? type;
    public List<SpecCoinRecordData>? records;
}
