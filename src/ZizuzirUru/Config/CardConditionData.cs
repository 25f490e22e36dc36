namespace ZizuzirUru.Config;

/// <summary>One mission of an activity card: its progress, its target, its kind and its text.</summary>
public class CardConditionData
{
    public int curValue;
    public int needValue;
    public int type;
    public string? desc;
}
