namespace ZizuzirUru.Rules.Protocol;

public class S2C_redeem_invite_data
{
    /// <summary>The order this reply placed, so its record is found by id.</summary>
    public string? order_id;
}
