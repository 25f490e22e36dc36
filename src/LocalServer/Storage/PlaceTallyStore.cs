namespace LocalServer.Storage;

/// <summary>What the players of one place took per window, counted against the place's limits.</summary>
internal sealed class PlaceTallyStore(StoreWriter writer)
{
    public bool Take(IReadOnlyList<(string Place, double Limit)> places, string name, long window, double amount) => writer.Write(w =>
    {
        foreach (var (place, limit) in places)
        {
            var taken = w.Scalar("SELECT amount FROM place_tallies WHERE place = $place AND name = $name AND window = $window", ("$place", place), ("$name", name), ("$window", window)) as double? ?? 0;
            if (taken + amount > limit + 1e-9)
            {
                return false;
            }
        }

        foreach (var (place, _) in places)
        {
            w.Execute(
                "DELETE FROM place_tallies WHERE place = $place AND name = $name AND window < $window; " +
                "INSERT INTO place_tallies (place, name, window, amount) VALUES ($place, $name, $window, $amount) " +
                "ON CONFLICT (place, name, window) DO UPDATE SET amount = amount + excluded.amount",
                ("$place", place), ("$name", name), ("$window", window), ("$amount", amount));
        }

        return true;
    });

    public void Return(IEnumerable<string> places, string name, long window, double amount) => writer.Write(w =>
    {
        foreach (var place in places)
        {
            w.Execute(
                "UPDATE place_tallies SET amount = MAX(0, amount - $amount) WHERE place = $place AND name = $name AND window = $window",
                ("$place", place), ("$name", name), ("$window", window), ("$amount", amount));
        }

        return 0;
    });
}
