/*
 * Pairs a name with a value, both texts that start null.
 */
namespace ZizuzirUru.Protocol.Records;

public class UserStatus
{
    public string? name;
    public string? value;
}
