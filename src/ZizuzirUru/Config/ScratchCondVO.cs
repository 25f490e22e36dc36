/*
 * Holds one "ScratchCond" row, mixing single numbers with list columns, and is created by
 * ScratchCondVOModel.MakeVO.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ScratchCond" table.</summary>
public class ScratchCondVO : BaseVO
{
    public float ppCardValue;
    public List<int>? GoldCash;
    /// <summary>
    /// The one list of fractions; the other lists hold whole numbers. Each list is null until
    /// assigned.
    /// </summary>
    public List<float>? Probability;
    public List<int>? PpShow;
    public List<int>? AmazonShow;
    public int winValue;
    public List<int>? checkValue;

    public ScratchCondVO()
    {
    }

    public ScratchCondVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
