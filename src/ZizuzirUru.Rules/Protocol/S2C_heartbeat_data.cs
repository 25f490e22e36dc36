/*
 * Heartbeat reply whose int time differs in width from the long times elsewhere.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_heartbeat_data
{
    public int time;
}
