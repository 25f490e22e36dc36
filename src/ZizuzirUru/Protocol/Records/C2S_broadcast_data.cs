/*
 * Carries the optional BroadcastMsg that C2S_broadcast sends as its data.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_broadcast_data
{
    public BroadcastMsg? msg;
}
