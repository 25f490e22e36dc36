/*
 * Asks for one counter by name and type; S2C_get_counter_data carries the count.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_get_counter_data
{
    public string? name;
    public string? type;
}
