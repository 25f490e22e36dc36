/*
 * Groups the gifts of one provider for S2C_gift_list_data; gifts can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class DiamondTypeCardData
{
    public string? provider;
    public List<GiftsData>? gifts;
}
