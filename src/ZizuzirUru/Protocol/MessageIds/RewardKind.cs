namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>The kind of a reward: PayPal and Amazon money are US dollars, diamonds a count, LiBao a gift pack.</summary>
public enum RewardKind
{
    None = 0,
    PPCard = 1,
    USD = 2,
    Coin = 3,
    Diamond = 4,
    Amazon = 5,
    LiBao = 6,
}
