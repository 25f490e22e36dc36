namespace LocalServer.Storage;

/// <summary>Pending phone checks: the codes sent, the requests and wrong tries counted per key and hour.</summary>
internal sealed class PhoneCheckStore(StoreWriter writer, StoreReaders readers)
{
    public string? SetPending(string uid, string phone, string code, long now, IReadOnlyList<(string Key, int PerHour)> limits) => writer.Write(w =>
    {
        foreach (var (key, perHour) in limits)
        {
            if (Count(w, "code_requests", key, now - 3600) >= perHour)
            {
                return key;
            }
        }

        w.Execute("DELETE FROM code_requests WHERE time <= $since", ("$since", now - 3600));
        foreach (var (key, _) in limits)
        {
            w.Execute("INSERT INTO code_requests (who, time) VALUES ($who, $now)", ("$who", key), ("$now", now));
        }

        var sameNumber = w.Scalar("SELECT 1 FROM phone_checks WHERE uid = $uid AND phone = $phone", ("$uid", uid), ("$phone", phone)) is not null;
        w.Execute(
            "INSERT INTO phone_checks (uid, phone, verified) VALUES ($uid, $phone, 0) " +
            "ON CONFLICT (uid) DO UPDATE SET phone = excluded.phone, verified = 0",
            ("$uid", uid), ("$phone", phone));
        if (sameNumber)
        {
            w.Execute("DELETE FROM verify_tries WHERE uid = $uid", ("$uid", uid));
        }

        w.Execute(
            "INSERT INTO verify_codes (uid, code) VALUES ($uid, $code) ON CONFLICT (uid) DO UPDATE SET code = excluded.code",
            ("$uid", uid), ("$code", code));
        return (string?)null;
    });

    public int Tries(string uid) =>
        readers.Read(r => r.Scalar("SELECT tries FROM verify_tries WHERE uid = $uid", ("$uid", uid))) is long tries ? (int)tries : 0;

    public string? PendingCode(string uid) =>
        readers.Read(r => r.Scalar("SELECT code FROM verify_codes WHERE uid = $uid", ("$uid", uid)) as string);

    public string? WrongCodesAtLimit(IReadOnlyList<(string Key, int Limit)> limits, long since) => readers.Read(r =>
        limits.FirstOrDefault(l => Count(r, "verify_wrong", l.Key, since) >= l.Limit).Key);

    public void AddWrongCode(string uid, IEnumerable<string> keys, long now, long window) => writer.Write(w =>
    {
        w.Execute("DELETE FROM verify_wrong WHERE time <= $since", ("$since", now - window));
        foreach (var key in keys)
        {
            w.Execute("INSERT INTO verify_wrong (who, time) VALUES ($who, $now)", ("$who", key), ("$now", now));
        }

        return w.Execute("INSERT INTO verify_tries (uid, tries) VALUES ($uid, 1) ON CONFLICT (uid) DO UPDATE SET tries = tries + 1", ("$uid", uid));
    });

    public bool Confirm(string uid, string phone) =>
        writer.Write(w => w.Execute("UPDATE phone_checks SET verified = 1 WHERE uid = $uid AND phone = $phone", ("$uid", uid), ("$phone", phone)) == 1);

    // The table is one of ours, never outside input.
    private static int Count(StoreConnection c, string table, string who, long since) =>
        (int)(long)c.Scalar("SELECT COUNT(*) FROM " + table + " WHERE who = $who AND time > $since", ("$who", who), ("$since", since))!;
}
