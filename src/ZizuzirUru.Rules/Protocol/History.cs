/*
 * One invite history entry; time is a double here, unlike most other records.
 */
namespace ZizuzirUru.Rules.Protocol;

public class History
{
    public double time;
    public string? uid;
}
