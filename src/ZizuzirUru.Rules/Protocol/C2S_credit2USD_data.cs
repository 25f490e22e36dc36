namespace ZizuzirUru.Rules.Protocol;

public class C2S_credit2USD_data
{
    public int credit;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
