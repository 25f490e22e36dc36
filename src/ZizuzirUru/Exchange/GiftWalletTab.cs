namespace ZizuzirUru.Exchange;

/// <summary>Which redeem records the gift wallet lists.</summary>
#pragma warning disable CA1707, IDE1006 // the system's own lower-case names
public enum GiftWalletTab
{
    diamondCard = 0,
    palPayCard = 1,
    specCoin = 2,
}
#pragma warning restore CA1707, IDE1006
