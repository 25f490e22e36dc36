using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "SpecialInviteReward" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class SpecialInviteRewardVO : BaseVO
{
    public string? code;
    public float reward;

    public SpecialInviteRewardVO()
    {
    }

    public SpecialInviteRewardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
