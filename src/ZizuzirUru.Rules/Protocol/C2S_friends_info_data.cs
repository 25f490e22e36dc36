/*
 * Lists the user ids to look up; S2C_friends_info_data returns FriendInfo entries.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_friends_info_data
{
    public List<string>? uids;
}
