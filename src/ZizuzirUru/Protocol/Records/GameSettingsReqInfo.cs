/*
 * Login request part naming the held configuration; LoginWssConfig creates it with zip set to true
 * when absent.
 */
namespace ZizuzirUru.Protocol.Records;

public class GameSettingsReqInfo
{
    public string? hash;
    public bool zip;
}
