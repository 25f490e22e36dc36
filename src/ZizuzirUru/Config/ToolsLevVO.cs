/*
 * Holds one "ToolsLev" row, with levels, experience, time and financial figures as numbers and the
 * display settings as texts.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ToolsLev" table.</summary>
public class ToolsLevVO : BaseVO
{
    public int ToolsNameID;
    public int maxLevel;
    public int unlockLevel;
    public int playerExp;
    public int upExpValue;
    /// <summary>
    /// A float next to the whole-number upExpValue, so the two can meet in integer arithmetic only
    /// through a cast that drops the fraction.
    /// </summary>
    public float upExpEndValue;
    public int upExpTimeBase;
    public float upExpTimeValue;
    public float timeFixValue;
    public int knockTimeValue;
    public float financialValueBase;
    public float financialLowerAdd;
    public float financialUpperAdd;
    public float OutputFixValue;
    public float financialTime;
    public string? path;
    public string? skin;
    /// <summary>
    /// Null until assigned, which is distinct from an empty list.
    /// </summary>
    public List<string>? animName;
    public string? ppStartRoot;

    public ToolsLevVO()
    {
    }

    public ToolsLevVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
