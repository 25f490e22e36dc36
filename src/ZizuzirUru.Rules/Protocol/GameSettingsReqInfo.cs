/*
 * Settings hash and zip flag that the login request carries.
 */
namespace ZizuzirUru.Rules.Protocol;

public class GameSettingsReqInfo
{
    public string? hash;
    public bool zip;
}
