/*
 * Payload without members, so C2S_heartbeat has no parameters to fill.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_heartbeat_data
{
}
