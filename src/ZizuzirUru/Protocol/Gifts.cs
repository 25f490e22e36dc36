/*
 * Holds the gift provider's name, which is null until filled.
 */
namespace ZizuzirUru.Protocol;

public class Gifts
{
    public string? provider;
}
