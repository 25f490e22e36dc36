/*
 * One event entry with how many times it happened, batched by C2S_user_event_data.
 */
namespace ZizuzirUru.Rules.Protocol;

public class UserEvent
{
    public string? e;
    public int times;
}
