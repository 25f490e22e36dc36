namespace ZizuzirUru.Config;

public partial class PassCardTaskVO
{
    /// <summary>Target of a game task type (1 to 4) completed <paramref name="times"/> times at this level: base × add × n + base.</summary>
    public float GetTarget(int taskType, int times)
    {
        var (baseValue, add) = taskType switch
        {
            1 => (knockIceBase1, knockIceAdd),
            2 => (passChapterBase2, passChapterAdd),
            3 => (toolsKnockBase3, toolsKnockAdd),
            4 => (playerUpgradeBase4, playerUpgradeAdd),
            _ => (0, 0f),
        };
        return (baseValue * add * times) + baseValue;
    }
}
