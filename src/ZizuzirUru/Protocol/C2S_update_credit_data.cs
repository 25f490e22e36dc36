/*
 * Carries a credit change; times starts at 1, not zero.
 */
namespace ZizuzirUru.Protocol;

public class C2S_update_credit_data
{
    public int change;
    public int times = 1;
    public string? from;
    public List<object>? conf_pos;
}
