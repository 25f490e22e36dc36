/*
 * Carries a redemption's integer key with an optional email and mobile number.
 */
namespace ZizuzirUru.Protocol;

public class C2S_redeem_data
{
    public int id;
    public string? redeem_email;
    public string? mobile;
}
