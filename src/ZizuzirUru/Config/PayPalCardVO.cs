/*
 * Holds one tier of PayPal card values.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PayPalCard" table.</summary>
public class PayPalCardVO : BaseVO
{
    /// <summary>
    /// GetTier picks the row by comparing this value with the highest PayPal balance the player has
    /// reached.
    /// </summary>
    public float HistoryValue;
    public List<float>? DropValue;
    public List<float>? BrushValue;
    public List<float>? CardValue;
    public bool isVideo;

    public PayPalCardVO()
    {
    }

    public PayPalCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
