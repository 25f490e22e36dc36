/*
 * One status as a name and a string value, so numbers travel as text.
 */
namespace ZizuzirUru.Rules.Protocol;

public class UserStatus
{
    public string? name;
    public string? value;
}
