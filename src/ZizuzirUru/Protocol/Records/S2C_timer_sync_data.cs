/*
 * Payload of S2C_timer_sync: two whole-number limits and a TimerData list that starts null.
 */
namespace ZizuzirUru.Protocol.Records;

public class S2C_timer_sync_data
{
    public int min_timeout;
    public int max_count;
    public List<TimerData>? timers;
}
