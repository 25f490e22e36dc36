/*
 * Describes an update: a must flag and texts, where only url and md5 start null.
 */
namespace ZizuzirUru.Protocol.Records;

public class Update
{
    public bool must;
    public string? ver = "";
    public string? pg = "";
    public string? log = "";
    public string? url;
    public string? md5;
}
