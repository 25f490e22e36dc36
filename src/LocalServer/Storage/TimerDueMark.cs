namespace LocalServer.Storage;

/// <summary>
/// The earliest moment a stored timer can run out, kept beside the timers table: the server looks for due timers
/// every second, and while none can be due the look needs no write to the database. It errs early, never late: a
/// moment it cannot vouch for is unknown, and the table is asked.
/// </summary>
public sealed class TimerDueMark
{
    private const long Unknown = long.MinValue;
    private readonly Lock gate = new();
    private long earliest = Unknown;
    private long stores;

    /// <summary>What <see cref="Measured"/> is given back: read before the table is asked.</summary>
    public long Asking
    {
        get
        {
            lock (gate)
            {
                return stores;
            }
        }
    }

    /// <summary>True when no stored timer can have run out by <paramref name="now"/>.</summary>
    public bool NoneDue(long now)
    {
        lock (gate)
        {
            return now < earliest;
        }
    }

    /// <summary>A timer was stored (its change committed) that runs out at <paramref name="due"/>.</summary>
    public void Stored(long due)
    {
        lock (gate)
        {
            stores++;
            earliest = Math.Min(earliest, due);
        }
    }

    /// <summary>
    /// The table's earliest moment (null: no timer left), as read after <paramref name="asking"/>; a timer stored
    /// meanwhile may be missing from the answer, so then the moment stays unknown.
    /// </summary>
    public void Measured(long asking, long? next)
    {
        lock (gate)
        {
            earliest = stores == asking ? next ?? long.MaxValue : Unknown;
        }
    }
}
