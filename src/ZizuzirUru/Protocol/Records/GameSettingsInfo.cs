/*
 * Configuration offer in the login reply: LoginWssConfig decodes zip from Base64, inflates it and
 * stores it under hash.
 */
namespace ZizuzirUru.Protocol.Records;

public class GameSettingsInfo
{
    public string? hash;
    public string? zip;
    public int cur_ver;
    public int latest_ver;
}
