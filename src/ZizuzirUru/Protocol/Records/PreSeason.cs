/*
 * Pairs a text num with a list of UserInfoData; both start null.
 */
namespace ZizuzirUru.Protocol.Records;

public class PreSeason
{
    public string? num;
    public List<UserInfoData>? ranking;
}
