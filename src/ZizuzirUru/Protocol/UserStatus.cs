/*
 * Pairs a nullable name and value; it is a separate type from its Records namesake.
 */
namespace ZizuzirUru.Protocol;

public class UserStatus
{
    public string? name;
    public string? value;
}
