namespace ZizuzirUru.Config;

/// <summary>The game task level state kept in the player's preferences.</summary>
public class Ref_GameTaskData
{
    public int currTaskLv;
    public int doedTaskNum;
    public List<DoGameTask> doGameTasks = [];
}
