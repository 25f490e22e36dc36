/*
 * Submits an invite code; S2C_invited_data carries the invited value and credit.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_invited_data
{
    public string? code;
}
