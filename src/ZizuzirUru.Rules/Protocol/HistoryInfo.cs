/*
 * One past raffle round with its winner's profile, ticket and reveal time.
 */
namespace ZizuzirUru.Rules.Protocol;

public class HistoryInfo
{
    public int NO;
    public string? name;
    public string? icon;
    public string? country;
    public int revealed_time;
    public int ticket;
    public int price;
}
