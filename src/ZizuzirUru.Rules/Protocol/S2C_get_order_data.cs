/*
 * Gift order query reply: a status, an error text and the orders, which can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_get_order_data
{
    public int status;
    public string? err;
    public List<GiftOrderData>? order_list;
}
