/*
 * Payload without members, so C2S_gift_country has no parameters to fill.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_gift_country_data
{
}
