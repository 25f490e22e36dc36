/*
 * Returns a USD value as a double for a credit conversion request.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_credit2USD_data
{
    public double USD;
}
