namespace ZizuzirUru.Rules.Protocol;

/// <summary>A special-coin redeem as the server reads it: the amount as sent, in a double that hides the game's float.</summary>
public sealed class ExactSpecCoinRedeem : C2S_redeem_spec_coin_data
{
    public new double amount;
}
