/*
 * Identifiers sent inside C2S_reg_login_data; the ids map starts null, so assign it before adding
 * entries.
 */
namespace ZizuzirUru.Rules.Protocol;

public class CryptInfo
{
    public string? uid;
    public string? aid;
    public string? umid;
    public string? idfa;
    public Dictionary<string, string>? ids;
    public string? hash;
    public bool crack_conf;
    public string? rc;
}
