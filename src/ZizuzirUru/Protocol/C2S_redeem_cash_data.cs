/*
 * Carries a cash redemption: amount, contact details, country, and two flags, false by default.
 */
namespace ZizuzirUru.Protocol;

public class C2S_redeem_cash_data
{
    public double amount;
    public string? redeem_email;
    public string? mobile;
    public bool USD;
    public string? country;
    public bool paypal_trial;
}
