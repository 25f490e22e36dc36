namespace ZizuzirUru.Protocol.Records;

/// <summary>The form in which the last login reply is cached for offline play.</summary>
public class Cache_S2C_reg_login
{
    public string? rawJson;
    public string? type;
    public string? err;
    public Cache_S2C_reg_login_data? data;
}
