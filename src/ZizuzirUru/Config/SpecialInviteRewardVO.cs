/*
 * Holds one "SpecialInviteReward" row: a code, null until assigned, and the fractional reward that
 * stands beside it.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "SpecialInviteReward" table.</summary>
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
