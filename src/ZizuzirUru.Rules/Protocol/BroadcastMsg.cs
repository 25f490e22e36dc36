/*
 * Announcement texts; BroadcastModel shows def, and an empty string when it is null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class BroadcastMsg
{
    public string? def;
    public string? FR;
    public string? BR;
}
