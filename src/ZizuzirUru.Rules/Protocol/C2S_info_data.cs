/*
 * Names the info fields wanted; the list starts empty and S2C_info_data carries the sections.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_info_data
{
    public List<string>? fields = new();
}
