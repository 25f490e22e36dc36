/*
 * Announcement with its priority; BroadcastModel queues a higher pri first.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_broadcast_data
{
    public int pri;
    public BroadcastMsg? msg;
    public string? pg;
}
