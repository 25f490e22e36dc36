/*
 * Carries a fractional coin change; type is "PP" unless replaced.
 */
namespace ZizuzirUru.Protocol;

public class C2S_update_spec_coin_data
{
    public string? type = "PP";
    public float change;
    public string? from;
    public string? detail;
    public List<object>? conf_pos;
}
