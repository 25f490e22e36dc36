namespace ZizuzirUru.Rules.Protocol;

public class C2S_update_spec_coin_data
{
    public string? type = "PP";
    public float change;
    public string? from;
    public string? detail;
    public List<object>? conf_pos;
    /// <summary>Limits the game cites for cash reports only; the server honours them for coins too.</summary>
    public List<object>? day_limit_conf_pos;
    public List<object>? total_limit_conf_pos;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
