namespace ZizuzirUru.Rules.Protocol;

public class S2C_redeem_spec_coin_data
{
    /// <summary>The order this reply placed, so its record is found by id.</summary>
    public string? order_id;

    /// <summary>When the server pays the order out (server seconds); 0 when it pays no gift card.</summary>
    public long deliver_at;
}
