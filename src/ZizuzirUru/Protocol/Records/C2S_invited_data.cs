/*
 * Payload of C2S_invited; the code stays null until it is set.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_invited_data
{
    public string? code;
}
