namespace ZizuzirUru.Config;

/// <summary>One tool's level and upgrade time.</summary>
public class ToolData
{
    public int id;
    public long upTime;
    public int level;
}
