/*
 * One order's update result: its id and an error text that can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_order_update_data
{
    public int id;
    public string? err;
}
