/*
 * Carries both the change and a coin value as floats, with the switch state.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_update_spec_coin_data
{
    public string? type;
    public float change;
    public float spec_coin;
    public bool switch_open;
}
