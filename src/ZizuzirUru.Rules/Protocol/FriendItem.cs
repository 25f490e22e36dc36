/*
 * Friend row of SPEC_COIN_records_PP; an unset type reads as robot, value 0.
 */
namespace ZizuzirUru.Rules.Protocol;

public class FriendItem
{
    public string? uid;
    public string? nick;
    public string? icon;
    public SpecCoinRedeenItemType type;
}
