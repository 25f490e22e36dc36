/*
 * Declares no fields, so claiming a raffle reward adds no values.
 */
namespace ZizuzirUru.Protocol;

public class C2S_get_common_raffle_reward_data
{
}
