/*
 * Returns a timer count as an integer, without the timers' ids.
 */
namespace ZizuzirUru.Rules.Protocol;

public class S2C_timer_add_data
{
    public int timer_cnt;
}
