/*
 * Past raffle rounds as HistoryInfo entries; the list can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_common_raffle_history_data
{
    public List<HistoryInfo>? history;
}
