/*
 * Countries that have gifts, as strings for C2S_gift_list_data to name.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_gift_country_data
{
    public List<string>? countries;
}
