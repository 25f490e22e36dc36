/*
 * Pairs settings hash and zip texts with current and latest version numbers.
 */
namespace ZizuzirUru.Protocol;

public class GameSettingsInfo
{
    public string? hash;
    public string? zip;
    public int cur_ver;
    public int latest_ver;
}
