namespace ZizuzirUru.Rules.Protocol;

public class C2S_reward_data
{
    public string? name;
    public string? @params;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
