/*
 * One friend's commission, plus pending amounts by string key in a map that can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class WakeUpCommission
{
    public string? uid;
    public string? nick;
    public string? icon;
    public int commission;
    public Dictionary<string, int>? pending_commission;
}
