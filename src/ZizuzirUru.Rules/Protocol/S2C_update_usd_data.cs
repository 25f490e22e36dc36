/*
 * Carries a usd value as a double, without the change that led to it.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_update_usd_data
{
    public double usd;
}
