/*
 * One order's id and new state, batched by C2S_update_order_state_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_order_update_data
{
    public int id;
    public string? state;
}
