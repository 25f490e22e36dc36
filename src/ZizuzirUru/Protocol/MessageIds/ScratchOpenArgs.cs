namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>What the scratch window opens: a card kind and the multiplier of its win.</summary>
public sealed class ScratchOpenArgs
{
    public int index;
    public int magn;

    public ScratchOpenArgs(int index, int magn = 1)
    {
        this.index = index;
        this.magn = magn;
    }
}
