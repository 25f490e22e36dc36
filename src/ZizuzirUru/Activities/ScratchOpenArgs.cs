namespace ZizuzirUru.Activities;

/// <summary>What the scratch window opens: a card kind and the multiplier of its win.</summary>
public sealed class ScratchOpenArgs
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the scratch screens read
    public int index;
    public int magn;
#pragma warning restore CA1051, IDE1006

    public ScratchOpenArgs(int index, int magn = 1)
    {
        this.index = index;
        this.magn = magn;
    }
}
