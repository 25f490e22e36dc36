/*
 * Counter entry shared by the list request and its reply, matched by name and type.
 */
namespace ZizuzirUru.Rules.Protocol;

public class CounterData
{
    public string? name;
    public string? type;
    public int cnt;
}
