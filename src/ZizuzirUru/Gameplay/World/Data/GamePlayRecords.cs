namespace ZizuzirUru.Gameplay.World.Data;

// Plain records of the game-play data namespace; nothing reads or writes them yet.
public enum GiftType
{
    None,
    Prop,
    Diamond,
    PpCard,
    Aws,
}

public sealed class GameOverData
{
    public int nowScore;
    public int highScore;
}

public sealed class GiftPkgData
{
    public bool isZero;
    public float progress;
    public GiftType giftType;
    public int voId;
}
