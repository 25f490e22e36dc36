namespace ZizuzirUru.Rules.Protocol;

public class C2S_redeem_data
{
    public int id;
    public string? redeem_email;
    public string? mobile;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
