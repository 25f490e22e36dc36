/*
 * Asks for the gifts of one country; S2C_gift_list_data groups them by provider.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_gift_list_data
{
    public string? country;
}
