/*
 * Batches order state changes; S2C_update_order_state_data carries an id and err per entry.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_update_order_state_data
{
    public List<C2S_order_update_data>? id_list;
}
