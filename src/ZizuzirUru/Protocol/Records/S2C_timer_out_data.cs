/*
 * Payload of S2C_timer_out: a timer's id and timeout with its tagged callback data.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_timer_out_data
{
    public string? id;
    public int timeout;
    public TimerCallBackData? data;
}
