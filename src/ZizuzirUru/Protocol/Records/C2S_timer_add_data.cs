/*
 * Payload of C2S_timer_add; its own data member is the callback data, nested inside the message's
 * data.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_timer_add_data
{
    public string? id;
    public int timeout;
    public TimerCallBackData? data;
}
