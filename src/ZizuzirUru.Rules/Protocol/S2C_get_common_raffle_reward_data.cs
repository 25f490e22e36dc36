/*
 * Raffle reward reply without a payload, so it does not state the reward.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_get_common_raffle_reward_data
{
}
