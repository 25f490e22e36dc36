namespace ZizuzirUru.Gameplay.World;

/// <summary>The state of one money spray, armed by a finished crack and counted down by the spray.</summary>
public sealed class AutoMoneyComponent : GameComponent
{
    public AutoMoneyComponent()
        : base(ComponentType.AutoMoney)
    {
    }

    public bool armed;
    public int piecesLeft;
    public float nextPieceTime;
    public float startTime;
    public float[] pieceValueRange = [0.01f];
}
