/*
 * Carries a broadcast as three optional strings: def, FR and BR.
 */
namespace ZizuzirUru.Protocol.Records;

public class BroadcastMsg
{
    public string? def;
    public string? FR;
    public string? BR;
}
