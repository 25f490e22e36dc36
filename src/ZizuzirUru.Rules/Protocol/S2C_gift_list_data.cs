/*
 * Gifts on offer, grouped by provider in DiamondTypeCardData entries.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_gift_list_data
{
    public List<DiamondTypeCardData>? gift_list;
}
