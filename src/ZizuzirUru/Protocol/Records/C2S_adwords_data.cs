/*
 * Carries the optional referrer string that C2S_adwords sends as its data.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_adwords_data
{
    public string? referrer;
}
