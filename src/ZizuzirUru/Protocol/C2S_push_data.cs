/*
 * Describes a push message; null start, end or interval differs from zero.
 */
namespace ZizuzirUru.Protocol;

public class C2S_push_data
{
    public string? type;
    public string? content;
    public string? title;
    public int? start;
    public int? end;
    public int? interval;
}
