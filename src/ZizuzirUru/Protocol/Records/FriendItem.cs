/*
 * One friend's identity and display details, plus a type; the texts can be null.
 */
namespace ZizuzirUru.Protocol.Records;

public class FriendItem
{
    public string? uid;
    public string? nick;
    public string? icon;
    public SpecCoinRedeenItemType type;
}
