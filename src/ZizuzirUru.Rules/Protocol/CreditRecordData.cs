/*
 * One credit history row, holding both the change and an amount.
 */
namespace ZizuzirUru.Rules.Protocol;

public class CreditRecordData
{
    public int id;
    public int time;
    public string? from;
    public int change;
    public int amount;
}
