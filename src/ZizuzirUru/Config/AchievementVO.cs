using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Achievement" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
