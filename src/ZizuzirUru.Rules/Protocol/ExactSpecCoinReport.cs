namespace ZizuzirUru.Rules.Protocol;

/// <summary>A special-coin report as the server reads it: the change as sent, in a double that hides the game's float.</summary>
public sealed class ExactSpecCoinReport : C2S_update_spec_coin_data
{
    public new double change;
}
