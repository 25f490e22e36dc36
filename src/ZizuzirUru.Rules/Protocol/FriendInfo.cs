/*
 * One friend's profile and online time, returned in S2C_friends_info_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class FriendInfo
{
    public string? uid;
    public int valid_online_time;
    public string? icon;
    public string? nick;
}
