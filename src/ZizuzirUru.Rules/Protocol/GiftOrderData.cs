/*
 * One gift order as S2C_get_order_data returns it; amount and cost are floats, so compare them
 * with a tolerance, not by equality.
 */
namespace ZizuzirUru.Rules.Protocol;

public class GiftOrderData
{
    public int id;
    public string? type;
    public string? currency;
    public float amount;
    public float cost;
    public string? cost_type;
    public string? state;
    public int gift_conf_id;
    public string? gift_code;
    public string? create_time;
}
