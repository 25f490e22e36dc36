using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PayPalCard" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class PayPalCardVO : BaseVO
{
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
