namespace ZizuzirUru.Rules.Protocol;

public class C2S_common_raffle_pool_buy_ticket_data
{
    public int price_type;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
