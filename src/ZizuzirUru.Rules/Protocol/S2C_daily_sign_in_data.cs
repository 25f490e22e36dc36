/*
 * Sign-in reply with credit, day count and the extra flag the request also has.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_daily_sign_in_data
{
    public int credit;
    public int days;
    public bool extra;
}
