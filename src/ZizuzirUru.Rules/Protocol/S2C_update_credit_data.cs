/*
 * Carries a credit value as an integer; no change amount comes with it.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_update_credit_data
{
    public int credit;
}
