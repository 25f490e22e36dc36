/*
 * Sends a batch of UserEvent entries together with the session time.
 */
namespace ZizuzirUru.Rules.Protocol;

public class C2S_user_event_data
{
    public int session_time;
    public List<UserEvent>? events;
}
