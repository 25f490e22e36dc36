namespace ZizuzirUru.Rules.Protocol;

public class C2S_update_usd_data
{
    public float change;
    public int times = 1;
    public string? from;
    public List<object>? conf_pos;
    public List<object>? day_limit_conf_pos;
    public List<object>? total_limit_conf_pos;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
