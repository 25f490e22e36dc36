/*
 * Holds the SQL script that brings a database to the current table layout and can be run again on
 * one that already has it. IF NOT EXISTS leaves a present table as it is, so editing a column here
 * does not alter existing databases.
 */
namespace LocalServer.Storage;

/// <summary>The tables of the player database, made when missing; tables of earlier layouts are dropped here.</summary>
internal static class StoreSchema
{
    /// <summary>
    /// Order matters: each index follows its table, which works in one text because
    /// StoreConnection.Execute prepares a statement only on reaching it. AUTOINCREMENT on records
    /// makes SQLite keep the highest id in sqlite_sequence, which RecordStore reads to continue
    /// numbering past deleted rows. The timers_due index sorts by the sum, so start 100 with
    /// timeout 30 sorts at 130, and a query must use that same expression to benefit. The drops run
    /// each time the script does, so reusing a dropped name for a new table would lose its rows.
    /// </summary>
    public const string Tables = """
        CREATE TABLE IF NOT EXISTS players (uid TEXT PRIMARY KEY, invite_code TEXT UNIQUE NOT NULL, doc TEXT NOT NULL, created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS records (id INTEGER PRIMARY KEY AUTOINCREMENT, uid TEXT NOT NULL, kind TEXT NOT NULL, time INTEGER NOT NULL, doc TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS records_uid_kind ON records (uid, kind);
        CREATE TABLE IF NOT EXISTS timers (uid TEXT NOT NULL, id TEXT NOT NULL, timeout INTEGER NOT NULL, start INTEGER NOT NULL, data TEXT, PRIMARY KEY (uid, id));
        CREATE INDEX IF NOT EXISTS timers_due ON timers (start + timeout);
        CREATE TABLE IF NOT EXISTS counters (uid TEXT NOT NULL, name TEXT NOT NULL, type TEXT NOT NULL, cnt INTEGER NOT NULL, PRIMARY KEY (uid, name, type));
        CREATE TABLE IF NOT EXISTS phone_checks (uid TEXT PRIMARY KEY, phone TEXT NOT NULL, verified INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS verify_tries (uid TEXT PRIMARY KEY, tries INTEGER NOT NULL);
        -- Code requests counted by phone only; an hour's worth of counts, now kept per phone, player, device and address.
        DROP TABLE IF EXISTS verify_requests;
        CREATE TABLE IF NOT EXISTS code_requests (who TEXT NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS code_requests_who ON code_requests (who, time);
        CREATE INDEX IF NOT EXISTS code_requests_time ON code_requests (time);
        CREATE TABLE IF NOT EXISTS devices (device TEXT PRIMARY KEY, uid TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS verify_codes (uid TEXT PRIMARY KEY, code TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS verify_wrong (who TEXT NOT NULL, time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS verify_wrong_who ON verify_wrong (who, time);
        CREATE INDEX IF NOT EXISTS verify_wrong_time ON verify_wrong (time);
        -- The ids the old count-bounded window kept carry no time, and every such id is refused now.
        DROP TABLE IF EXISTS changes;
        CREATE TABLE IF NOT EXISTS change_ids (uid TEXT NOT NULL, change_id TEXT NOT NULL, time INTEGER NOT NULL, type TEXT NOT NULL, answer TEXT NOT NULL, PRIMARY KEY (uid, change_id));
        CREATE INDEX IF NOT EXISTS change_ids_uid_time ON change_ids (uid, time);
        CREATE TABLE IF NOT EXISTS place_tallies (place TEXT NOT NULL, name TEXT NOT NULL, window INTEGER NOT NULL, amount REAL NOT NULL, PRIMARY KEY (place, name, window));
        """;
}
