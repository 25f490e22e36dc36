/*
 * Player's invite code, totals and friends; the lists and tasks can be null.
 */
namespace ZizuzirUru.Rules.Protocol;

public class Invite
{
    public string? code;
    public int count;
    public int credit;
    public List<string>? friends;
    public List<History>? history;
    public Tasks? tasks;
}
