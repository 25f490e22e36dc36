/*
 * Holds one row of reward output, with diamond amounts as floats and gold amounts as whole
 * numbers.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Output" table.</summary>
public class OutputVO : BaseVO
{
    public float Interval;
    /// <summary>
    /// This list and the others in the row may be null, so a reader must check the list and its
    /// length before indexing.
    /// </summary>
    public List<float>? NineDiamondMin;
    public List<float>? NineDiamondMax;
    public List<float>? TurnDiamondValue;
    public List<float>? LevelDiamondValue;
    public List<float>? RandomDiamondValue;
    public List<float>? DiamondRate;
    public bool IsVideo;
    public List<int>? NineGoldMin;
    public List<int>? NineGoldMax;
    public List<int>? TurnGoldValue;
    public List<int>? LevelGoldValue;
    public List<int>? RandomGoldValue;

    public OutputVO()
    {
    }

    public OutputVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
