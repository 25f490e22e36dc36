/*
 * Payload of C2S_timer_sync; ids starts null, so assign a list before adding to it.
 */
namespace ZizuzirUru.Protocol.Records;

public class C2S_timer_sync_data
{
    public List<string>? ids;
}
