/*
 * Declares no members, so code that receives it learns only its type.
 */
namespace ZizuzirUru.Protocol;

public class S2C_redeem_spec_coin_data
{
}
