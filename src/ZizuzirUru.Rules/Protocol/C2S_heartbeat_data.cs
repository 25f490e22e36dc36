/*
 * Heartbeat without a payload; S2C_heartbeat_data carries a time back.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_heartbeat_data
{
}
