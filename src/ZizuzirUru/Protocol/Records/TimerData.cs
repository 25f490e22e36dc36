/*
 * Describes one timer in S2C_timer_sync_data: id, timeout, elapsed and its tagged callback data.
 */
namespace ZizuzirUru.Protocol.Records;

public class TimerData
{
    public string? id;
    public int timeout;
    public int elapsed;
    public TimerCallBackData? data;
}
