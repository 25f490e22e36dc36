/*
 * Pairs a text e with a whole-number times, which starts at 0.
 */
namespace ZizuzirUru.Protocol.Records;

public class UserEvent
{
    public string? e;
    public int times;
}
