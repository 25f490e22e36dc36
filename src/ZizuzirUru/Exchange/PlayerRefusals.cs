namespace ZizuzirUru.Exchange;

/// <summary>
/// The server's refusals that the player's own state explains (a balance too small, coins not yet earned by play):
/// the player is told them as a tip and the log keeps them as warnings, never as faults.
/// </summary>
public static class PlayerRefusals
{
    private static readonly HashSet<string> Texts = new(StringComparer.Ordinal)
    {
        "NOT ENOUGH COINS", "NOT ENOUGH CREDIT", "NOT ENOUGH DIAMONDS", "NOT ENOUGH USD", "NOT EARNED YET",
    };

    public static bool Contains(string? err) => err is not null && Texts.Contains(err);

    /// <summary>Tells the reply log of <paramref name="services"/>' host which error replies are such refusals.</summary>
    public static void Install(Engine.Host.HostContext services)
    {
        if (TesselCore.Net.WSNetDispatcher.In(services) is { } net)
        {
            net.IsExpectedRefusal = Contains;
        }
    }
}
