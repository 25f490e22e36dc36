namespace ZizuzirUru.Rules.Protocol;

public class C2S_free_chest_data
{
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
