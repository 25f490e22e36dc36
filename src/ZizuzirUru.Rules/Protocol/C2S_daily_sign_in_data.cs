namespace ZizuzirUru.Rules.Protocol;

public class C2S_daily_sign_in_data
{
    public bool close;
    public bool extra;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
