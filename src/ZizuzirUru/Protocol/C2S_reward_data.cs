namespace ZizuzirUru.Protocol;

public class C2S_reward_data
{
    /// <summary>
    /// The @ below only escapes a C# keyword; that member's name is params.
    /// </summary>
    public string? name;
    public string? @params;
}
