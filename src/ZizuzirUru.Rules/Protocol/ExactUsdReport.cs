namespace ZizuzirUru.Rules.Protocol;

/// <summary>
/// A cash report as the server reads it. The game writes its change as a float; the server keeps the number it was
/// sent, digit for digit, so it reads the change into a double that hides the float.
/// </summary>
public sealed class ExactUsdReport : C2S_update_usd_data
{
    public new double change;
}
