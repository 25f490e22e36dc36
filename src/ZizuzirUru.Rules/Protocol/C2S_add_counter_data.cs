/*
 * Names a counter to raise; cnt starts at 1 when the caller sets none.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_add_counter_data
{
    public string? name;
    public int cnt = 1;
    public string? type;
}
