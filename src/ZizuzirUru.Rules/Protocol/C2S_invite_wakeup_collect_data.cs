namespace ZizuzirUru.Rules.Protocol;

public class C2S_invite_wakeup_collect_data
{
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
