using Newtonsoft.Json.Linq;

namespace LocalServer.Balances;

/// <summary>One balance the server owns: where it sits in the player's document, how it rounds, what a shortfall is called.</summary>
public sealed class Balance
{
    public static readonly Balance Credit = new(BalanceFamily.Credit, "credit", doc => (JObject)doc["basic"]!, "NOT ENOUGH CREDIT");
    public static readonly Balance Usd = new(BalanceFamily.Usd, "USD", doc => (JObject)doc["basic"]!, "NOT ENOUGH USD");
    public static readonly Balance PayPalCoin = SpecCoinOf("PP");
    public static readonly Balance GoogleCoin = SpecCoinOf("GP");
    public static readonly Balance AmazonCoin = SpecCoinOf("AWS");

    private readonly Func<JObject, JObject> holder;
    private readonly string key;

    private Balance(BalanceFamily family, string key, Func<JObject, JObject> holder, string shortError)
    {
        Family = family;
        this.key = key;
        this.holder = holder;
        ShortError = shortError;
    }

    public BalanceFamily Family { get; }

    /// <summary>The balance's key in its holder: "credit", "USD" or the coin type.</summary>
    public string Name => key;

    public bool Integral => Family == BalanceFamily.Credit;

    public string ShortError { get; }

    /// <summary>The special-coin balance of a coin type, or null for a type the server does not keep.</summary>
    public static Balance? SpecCoin(string kind) => kind switch
    {
        "PP" => PayPalCoin,
        "GP" => GoogleCoin,
        "AWS" => AmazonCoin,
        _ => null,
    };

    public double Get(JObject doc) => holder(doc).Value<double>(key);

    public void Set(JObject doc, double value) => holder(doc)[key] = Integral ? new JValue((long)value) : new JValue(value);

    public double Round(double value) => Integral ? Math.Round(value) : Math.Round(value, 6);

    private static Balance SpecCoinOf(string kind) => new(BalanceFamily.SpecCoin, kind, doc => (JObject)doc["basic"]!["SPEC_COIN"]!, "NOT ENOUGH COINS");
}
