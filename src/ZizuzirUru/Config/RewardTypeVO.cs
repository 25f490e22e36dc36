/*
 * Holds one "RewardType" row as three whole-number columns, created by RewardTypeVOModel.MakeVO,
 * which links the row to its model.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "RewardType" table.</summary>
public class RewardTypeVO : BaseVO
{
    public int giftPack;
    public int ppCard;
    public int amazonCard;

    public RewardTypeVO()
    {
    }

    public RewardTypeVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
