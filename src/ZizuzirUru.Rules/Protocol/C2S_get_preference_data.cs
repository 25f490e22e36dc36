/*
 * Asks for the preferences of the user given by uid.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_get_preference_data
{
    public string? uid;
}
