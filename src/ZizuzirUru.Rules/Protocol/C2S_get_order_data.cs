/*
 * Queries gift orders; unset integers go out as 0, since they cannot be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_get_order_data
{
    public int id;
    public string? type;
    public string? state;
    public int gift_conf_id;
    public int all;
}
