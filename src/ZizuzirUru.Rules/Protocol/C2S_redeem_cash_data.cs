namespace ZizuzirUru.Rules.Protocol;

public class C2S_redeem_cash_data
{
    public double amount;
    public string? redeem_email;
    public string? mobile;
    public bool USD;
    public string? country;
    public bool paypal_trial;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
