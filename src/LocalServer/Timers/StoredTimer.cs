
/*
 * Holds one row of the timers table, due at Start plus Timeout.
 */
namespace LocalServer.Timers;

public sealed record StoredTimer(string Uid, string Id, int Timeout, long Start, string? Data);
