namespace ZizuzirUru.Exchange;

/// <summary>Which redeem records the gift wallet lists.</summary>
public enum GiftWalletTab
{
    diamondCard = 0,
    palPayCard = 1,
    specCoin = 2,
}
