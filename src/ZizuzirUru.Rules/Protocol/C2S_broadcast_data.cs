/*
 * Wraps a BroadcastMsg for sending; S2C_broadcast_data pairs the same type with a priority.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_broadcast_data
{
    public BroadcastMsg? msg;
}
