/*
 * Payload of C2S_friends_info; the uid list starts null, so create it before adding.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_friends_info_data
{
    public List<string>? uids;
}
