/*
 * Payload of C2S_info; the list starts empty rather than null, so names can be added at once.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_info_data
{
    public List<string>? fields = new();
}
