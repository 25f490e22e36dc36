/*
 * Declares no fields, so a heartbeat carries no values of its own.
 */
namespace ZizuzirUru.Protocol;

public class C2S_heartbeat_data
{
}
