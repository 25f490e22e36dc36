/*
 * Asks for raffle history without parameters; S2C_common_raffle_history_data carries the entries.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_common_raffle_history_data
{
}
