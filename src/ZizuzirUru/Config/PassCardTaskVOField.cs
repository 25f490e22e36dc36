/*
 * Names the table's columns as four pairs of base and add, spelled like the fields of
 * PassCardTaskVO. The base names end in the task type that GetTarget expects, 1 to 4.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "PassCardTask" table.</summary>
public static class PassCardTaskVOField
{
    public const string knockIceBase1 = "knockIceBase1";
    public const string knockIceAdd = "knockIceAdd";
    public const string passChapterBase2 = "passChapterBase2";
    public const string passChapterAdd = "passChapterAdd";
    public const string toolsKnockBase3 = "toolsKnockBase3";
    public const string toolsKnockAdd = "toolsKnockAdd";
    public const string playerUpgradeBase4 = "playerUpgradeBase4";
    public const string playerUpgradeAdd = "playerUpgradeAdd";
}
