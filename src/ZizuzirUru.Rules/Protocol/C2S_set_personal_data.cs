/*
 * Carries profile edits; fields start null, unlike Personal, whose strings start empty.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_set_personal_data
{
    public string? nick;
    public string? icon;
    public string? sex;
    public string? mobile;
    public string? email;
    public string? firebase_token;
}
