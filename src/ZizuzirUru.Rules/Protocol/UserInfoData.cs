/*
 * One ranking row with score and profile, used by current and previous seasons.
 */
namespace ZizuzirUru.Rules.Protocol;

public class UserInfoData
{
    public int score;
    public int num;
    public string? name;
    public int change_num;
    public string? icon;
    public int sub_score;
    public string? uid;
}
