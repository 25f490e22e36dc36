using Newtonsoft.Json.Linq;

namespace LocalServer.Balances;

/// <summary>
/// The balances after a change, added to the replies of requests that move a balance but name none of their own,
/// so the client can show the true figures without asking again.
/// </summary>
public static class ReplyBalances
{
    public const string Member = "balance";

    /// <summary>The reply with the player's credit, cash and special coins as they stand in the document.</summary>
    public static JObject With(JObject doc, JObject reply)
    {
        reply[Member] = new JObject
        {
            ["credit"] = (long)Balance.Credit.Get(doc),
            ["USD"] = Balance.Usd.Get(doc),
            ["SPEC_COIN"] = new JObject
            {
                ["PP"] = Balance.PayPalCoin.Get(doc),
                ["GP"] = Balance.GoogleCoin.Get(doc),
                ["AWS"] = Balance.AmazonCoin.Get(doc),
            },
        };
        return reply;
    }
}
