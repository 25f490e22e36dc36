using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon;

/// <summary>Small helpers over toolkit lists and table rows that several screens share.</summary>
public static class GameExtensions
{
    /// <summary>How many items one page of a horizontally scrolling list can show, plus one for the item coming in.</summary>
    public static int GetPageItemCount(this UiToolkit.Objects.UiList list, int itemSize)
    {
        ArgumentNullException.ThrowIfNull(list);
        var step = itemSize + list.ColumnGap;
        return step > 0 ? (int)Math.Ceiling(list.Width / step) + 1 : 1;
    }

    public static int GetParamCount(this AchievementVO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.paramCount;
    }
}
