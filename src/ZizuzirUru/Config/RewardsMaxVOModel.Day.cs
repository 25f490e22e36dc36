namespace ZizuzirUru.Config;

public sealed partial class RewardsMaxVOModel
{
    /// <summary>The cash cap row of a login day: the day's row while the table is longer, else the row of the row count.</summary>
    public RewardsMaxVO? GetRowForDay(int loginDays)
    {
        var count = GetCount();
        return GetVO(loginDays < count ? loginDays : count);
    }
}
