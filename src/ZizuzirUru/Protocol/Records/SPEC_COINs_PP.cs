/*
 * Describes one change: its time, its from text, and float change and amount values.
 */
namespace ZizuzirUru.Protocol.Records;

public class SPEC_COINs_PP
{
    public int time;
    public string? from;
    public float change;
    public float amount;
}
