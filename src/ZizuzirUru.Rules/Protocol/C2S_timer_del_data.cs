/*
 * Lists timers to delete by id, the same id that TimerAddRequest gives.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_timer_del_data
{
    public List<string>? ids;
}
