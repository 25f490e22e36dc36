/*
 * Declares no members, so a payload of this type exposes no values to read.
 */
namespace ZizuzirUru.Protocol;

public class S2C_redeem_cash_data
{
}
