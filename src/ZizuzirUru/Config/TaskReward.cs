namespace ZizuzirUru.Config;

/// <summary>The reward of one claimed task: the row's reward kind and amount.</summary>
public class TaskReward
{
    public int c;
    public int get;

    public TaskReward()
    {
    }

    public TaskReward(int c, int get)
    {
        this.c = c;
        this.get = get;
    }
}
