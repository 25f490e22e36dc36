/*
 * Name, type and count of one counter; the count is 0 until set.
 */
namespace ZizuzirUru.Protocol.Records;

public class CounterData
{
    public string? name;
    public string? type;
    public int cnt;
}
