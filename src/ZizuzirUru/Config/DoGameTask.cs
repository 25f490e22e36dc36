namespace ZizuzirUru.Config;

/// <summary>One game task step.</summary>
public class DoGameTask
{
    public int randomCount;
    public int doedCount;
    public int type;
    public double num;
    public bool isShow;
}
