namespace ZizuzirUru.Rules.Protocol;

public class C2S_redeem_spec_coin_data
{
    public float amount;
    public string? redeem_email;
    public string? mobile;
    public string? type;
    public string? country;
    public string? redeem_type;
    public int item_id;
    public int limit_cnt;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
