/*
 * Player profile in S2C_info_data; strings start empty rather than null, though they stay
 * nullable, so a null can still be assigned.
 */
namespace ZizuzirUru.Rules.Protocol;

public class Personal
{
    public string? mobile = "";
    public int invited;
    public string? firebase_token = "";
    public int redeem_cnt;
    public string? sex = "";
    public string? nick = "";
    public string? redeem_email = "";
    public string? email = "";
    public string? icon = "";
}
