/*
 * Switch state and two friend groups; each count stands beside its list, and the lists can be null
 * while counts are set.
 */
namespace ZizuzirUru.Rules.Protocol;

public class SPEC_COIN_records_PP
{
    public bool switch_open;
    public int switch_cnt;
    public float switch_coins;
    public int friend_cnt;
    public List<FriendItem>? friends;
    public int pre_friend_cnt;
    public List<FriendItem>? pre_friends;
}
