/*
 * Asks for gift countries without parameters; S2C_gift_country_data carries the list.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_gift_country_data
{
}
