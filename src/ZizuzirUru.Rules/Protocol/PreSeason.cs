/*
 * Previous season's number and ranking, without a personal row as in CurSeason.
 */
namespace ZizuzirUru.Rules.Protocol;

public class PreSeason
{
    public string? num;
    public List<UserInfoData>? ranking;
}
