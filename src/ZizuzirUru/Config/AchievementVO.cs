/*
 * Carries one achievement record as plain public fields that start at zero, false or null; the
 * one-argument constructor passes the owning table model to the base row.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Achievement" table.</summary>
public class AchievementVO : BaseVO
{
    public int group;
    public int achievementType;
    public int param;
    public int paramCount;
    public float rewardAchievement;
    public string? achievementName;
    public string? displayText;
    public bool remove;

    public AchievementVO()
    {
    }

    public AchievementVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
