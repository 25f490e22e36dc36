/*
 * Payload of S2C_heartbeat: one whole-number time, which is 0 when left unset.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_heartbeat_data
{
    public int time;
}
