/*
 * Sends several name and value pairs, one UserStatus for each.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_user_status_data
{
    public List<UserStatus>? status;
}
