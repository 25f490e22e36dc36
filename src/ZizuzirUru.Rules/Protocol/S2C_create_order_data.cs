namespace ZizuzirUru.Rules.Protocol;

public class S2C_create_order_data
{
    public int status;
    public string? err;
    /// <summary>The order this reply placed, so its record is found by id.</summary>
    public string? order_id;
}
