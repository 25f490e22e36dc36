using LocalServer.Hosting;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;

namespace LocalServer.Balances;

/// <summary>
/// Bounds beyond the account: accounts cost nothing, so what the server pays is keyed on the places a player plays
/// from as well: the connection's source address and the device. An address makes only so many accounts an hour,
/// each place is paid only so much a day per kind of payout, and a friend counts only from places its inviter does
/// not share.
/// </summary>
public sealed class PlaceBounds
{
    // Source addresses a player was seen at, most recent last; a friend sharing any of them is no friend.
    private const int AddressesKept = 16;

    private readonly PlayerStore store;
    private readonly LocalServerOptions options;
    private readonly Func<long> clock;

    public PlaceBounds(PlayerStore store, LocalServerOptions options, Func<long> clock)
    {
        this.store = store;
        this.options = options;
        this.clock = clock;
    }

    /// <summary>Counts a new account against its address's hour; the refusal when the address made its hour's accounts.</summary>
    public string? NewAccount(string address) =>
        !options.BoundPlaces || store.TakeTallies([(AddressKey(address), options.AccountsPerAddressPerHour)], "accounts", clock() / 3600, 1)
            ? null
            : "TOO MANY ACCOUNTS";

    /// <summary>Remembers the address the player logs in from, for the friend rule.</summary>
    public static void Seen(JObject doc, string address)
    {
        if (doc["addresses"] is not JArray seen)
        {
            seen = new JArray();
            doc["addresses"] = seen;
        }

        if (seen.FirstOrDefault(a => a.Value<string>() == address) is { } known)
        {
            known.Remove();
        }

        seen.Add(address);
        while (seen.Count > AddressesKept)
        {
            seen.RemoveAt(0);
        }
    }

    /// <summary>
    /// Counts a payout of the player's change against today's tally of its address (the connection's, or the last one
    /// the player was seen at) and its device, given back should the change be undone; the refusal when either place
    /// was paid its day's limit of the kind.
    /// </summary>
    public string? Payout(PlayerChange change, PayoutKind kind, double usd, string? address = null)
    {
        if (!options.BoundPlaces || usd <= 0)
        {
            return null;
        }

        var places = new List<(string Place, double Limit)>(2);
        if ((address ?? LastAddress(change.Doc)) is { } at)
        {
            places.Add((AddressKey(at), options.AddressPayouts.Of(kind)));
        }

        if (change.Doc.Value<string>("device_id") is { Length: > 0 } device)
        {
            places.Add(("device:" + device, options.DevicePayouts.Of(kind)));
        }

        var name = "payout_" + kind.ToString().ToLowerInvariant();
        var day = clock() / 86400;
        if (!store.TakeTallies(places, name, day, usd))
        {
            return "PLACE LIMIT";
        }

        change.OnUndo(() => store.ReturnTallies(places.Select(p => p.Place), name, day, usd));
        return null;
    }

    /// <summary>True when the invited player shares a device or an address it was seen at with its inviter.</summary>
    public bool SharesPlace(JObject inviter, JObject invitee)
    {
        if (!options.BoundPlaces)
        {
            return false;
        }

        var device = invitee.Value<string>("device_id");
        if (!string.IsNullOrEmpty(device) && device == inviter.Value<string>("device_id"))
        {
            return true;
        }

        var theirs = Addresses(inviter).ToHashSet(StringComparer.Ordinal);
        return Addresses(invitee).Any(theirs.Contains);
    }

    private static IEnumerable<string> Addresses(JObject doc) =>
        (doc["addresses"] as JArray ?? []).Select(a => a.Value<string>()).OfType<string>();

    private static string? LastAddress(JObject doc) => (doc["addresses"] as JArray)?.LastOrDefault()?.Value<string>();

    private static string AddressKey(string address) => "address:" + address;
}
