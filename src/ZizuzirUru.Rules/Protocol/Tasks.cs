/*
 * Invite tasks with their count and reset time; the inner list can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class Tasks
{
    public int reset_time;
    public int count;
    public List<InviteTask>? tasks;
}
