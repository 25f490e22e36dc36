/*
 * Groups a list of gifts under one provider; the list is null until set.
 */
namespace ZizuzirUru.Protocol.Records;

public class DiamondTypeCardData
{
    public string? provider;
    public List<GiftsData>? gifts;
}
