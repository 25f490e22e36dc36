/*
 * Sends a reward switch for a game; switch is an int, not a bool.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_reward_control_data
{
    public int @switch;
    public string? game;
}
