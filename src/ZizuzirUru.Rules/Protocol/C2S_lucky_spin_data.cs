namespace ZizuzirUru.Rules.Protocol;

public class C2S_lucky_spin_data
{
    public int tutorial;
    public bool award = true;
    public bool super_spin;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
