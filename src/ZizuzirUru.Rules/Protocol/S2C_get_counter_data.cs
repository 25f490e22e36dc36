/*
 * One counter's count under its name; the type is not sent back.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_get_counter_data
{
    public string? name;
    public int cnt;
}
