namespace ZizuzirUru.Rules.Protocol;

public class C2S_create_order_data
{
    public int gift_conf_id;
    public string? type;
    public string? currency;
    public float amount;
    public string? redeem_email;
    public float cost;
    public string? cost_type;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
