/*
 * Names the "ToolsLev" columns, each string equal to the ToolsLevVO field of the same name and
 * listed in the same order. As constants, their values are compiled into the code that uses them,
 * so an assembly referring to them needs a rebuild after a change.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "ToolsLev" table.</summary>
public static class ToolsLevVOField
{
    public const string ToolsNameID = "ToolsNameID";
    public const string maxLevel = "maxLevel";
    public const string unlockLevel = "unlockLevel";
    public const string playerExp = "playerExp";
    public const string upExpValue = "upExpValue";
    public const string upExpEndValue = "upExpEndValue";
    public const string upExpTimeBase = "upExpTimeBase";
    public const string upExpTimeValue = "upExpTimeValue";
    public const string timeFixValue = "timeFixValue";
    public const string knockTimeValue = "knockTimeValue";
    public const string financialValueBase = "financialValueBase";
    public const string financialLowerAdd = "financialLowerAdd";
    public const string financialUpperAdd = "financialUpperAdd";
    /// <summary>
    /// Starts with a capital, like ToolsNameID and unlike its neighbours, to match the row's field.
    /// </summary>
    public const string OutputFixValue = "OutputFixValue";
    public const string financialTime = "financialTime";
    public const string path = "path";
    public const string skin = "skin";
    public const string animName = "animName";
    public const string ppStartRoot = "ppStartRoot";
}
