/*
 * Current season's ranking plus the player's own row, which PreSeason does not carry.
 */
namespace ZizuzirUru.Rules.Protocol;

public class CurSeason
{
    public string? num;
    public List<UserInfoData>? ranking;
    public UserInfoData? personal_ranking;
}
