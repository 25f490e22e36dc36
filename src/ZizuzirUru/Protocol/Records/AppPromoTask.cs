/*
 * Carries one app promotion task as plain data: its texts, icon, link and reward.
 */
namespace ZizuzirUru.Protocol.Records;

public class AppPromoTask
{
    public string? name;
    public string? icon;
    public string? title;
    public string? content;
    public int reward;
    public string? pg;
    public string? type;
    public string? keyword;
    public string? url;
}
