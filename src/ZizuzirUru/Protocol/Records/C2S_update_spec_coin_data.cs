namespace ZizuzirUru.Protocol.Records;

public class C2S_update_spec_coin_data
{
    public string? type = "PP";
    public float change;
    public string? from;
    public string? detail;
    public List<object>? conf_pos;
    /// <summary>Made once per change and re-sent unchanged, so the server applies it once.</summary>
    public string? change_id;
}
