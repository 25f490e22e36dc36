namespace ZizuzirUru.Config;

public sealed partial class CheckInVOModel
{
    /// <summary>Advert kind of a check-in day: 2 with only an interstitial, 3 with only a video, else 1 (and 1 outside the table).</summary>
    public int GetAdKind(int day)
    {
        if (day < 1 || day > GetCount() || !HasId(day))
        {
            return 1;
        }

        var row = GetVO(day)!;
        return (row.interstitial, row.video) switch
        {
            (1, 0) => 2,
            (0, 1) => 3,
            _ => 1,
        };
    }

    /// <summary>The day asked for after a player's check-in day: the next one, capped at the last.</summary>
    public int GetNextDay(int checkInDay) => Math.Min(checkInDay + 1, GetCount());
}
