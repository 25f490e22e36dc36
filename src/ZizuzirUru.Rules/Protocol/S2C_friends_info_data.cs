/*
 * Friend lookup reply; status is a string here, and result can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_friends_info_data
{
    public string? status;
    public List<FriendInfo>? result;
}
