namespace ZizuzirUru.Config;

/// <summary>
/// The rule of the tier tables: rows hold rising, exclusive upper thresholds; the row in force is the first
/// whose threshold exceeds the player's value (from a lower bound that follows the previous row), else the last.
/// </summary>
public static class TierRule
{
    public static T? Pick<T>(IReadOnlyList<T> rows, Func<T, float> threshold, float value)
        where T : class
    {
        var lower = 0f;
        foreach (var row in rows)
        {
            var upper = threshold(row);
            if (lower <= value && value < upper)
            {
                return row;
            }

            lower = upper;
        }

        return rows.Count > 0 ? rows[^1] : null;
    }
}
