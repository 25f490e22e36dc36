/*
 * One special-coin redeem row that S2C_info_data lists by type and item_id.
 */
namespace ZizuzirUru.Rules.Protocol;

public class redeem_history
{
    public string? type;
    public int item_id;
    public int time;
    public float amount;
}
