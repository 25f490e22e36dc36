/*
 * Carries a player's profile, contact and redeem fields as plain data, with empty strings and
 * zeros until filled.
 */
namespace ZizuzirUru.Protocol;

public class Personal
{
    public string? mobile = "";
    public int invited = 0;
    public string? firebase_token = "";
    public int redeem_cnt = 0;
    public string? sex = "";
    public string? nick = "";
    public string? redeem_email = "";
    public string? email = "";
    public string? icon = "";
}
