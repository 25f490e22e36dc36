namespace LocalServer.Balances;

/// <summary>
/// The configuration rows a balance report cites, each a list of table, row and column as sent: the row it pays
/// from and the rows of its day and total limits.
/// </summary>
public sealed record CitedRows(IReadOnlyList<object>? Pos, IReadOnlyList<object>? DayLimit, IReadOnlyList<object>? TotalLimit);
