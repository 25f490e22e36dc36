namespace ZizuzirUru.Config;

/// <summary>What the redeem login window opens for: a gift-card offer, a PayPal cash row or the special-coin redeem.</summary>
public interface IRedeemChoice;
