/*
 * Holds the name of a gift provider, which can be null.
 */
namespace ZizuzirUru.Protocol.Records;

public class Gifts
{
    public string? provider;
}
