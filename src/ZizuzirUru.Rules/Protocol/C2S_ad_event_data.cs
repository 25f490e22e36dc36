/*
 * Reports one ad event with its revenue; the @ lets a keyword name the field.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_ad_event_data
{
    public string? sdk;
    public string? type;
    public string? id;
    public string? name;
    public string? @event;
    public double revenue;
}
