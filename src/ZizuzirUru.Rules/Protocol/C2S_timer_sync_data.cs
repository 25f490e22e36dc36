/*
 * Lists timer ids to sync; the list is null until the caller assigns one.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_timer_sync_data
{
    public List<string>? ids;
}
