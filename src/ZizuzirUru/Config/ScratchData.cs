namespace ZizuzirUru.Config;

/// <summary>One cell of a scratch card.</summary>
public class ScratchData
{
    public int index;
    public bool isReward;
    public int id;
    public int number;
    public float realnumber;
    public int magn;
}
