/*
 * Holds one result per order, so an error belongs to its own id.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_update_order_state_data
{
    public List<S2C_order_update_data>? id_list;
}
