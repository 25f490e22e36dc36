/*
 * Reward video count left and its inc_time, carried by S2C_reward_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class RewardVideo
{
    public int left;
    public int inc_time;
}
