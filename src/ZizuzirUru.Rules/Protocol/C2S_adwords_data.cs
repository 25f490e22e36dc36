/*
 * Carries a single referrer string to the server, null until set.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_adwords_data
{
    public string? referrer;
}
