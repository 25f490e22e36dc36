/*
 * History entry of a uid and a time, kept as a number rather than text.
 */
namespace ZizuzirUru.Protocol.Records;

public class History
{
    public double time;
    public string? uid;
}
