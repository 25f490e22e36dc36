/*
 * Reward reply with a list of credits and optional reward video state.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_reward_data
{
    public string? name;
    public List<int>? credits;
    public RewardVideo? reward_video;
}
