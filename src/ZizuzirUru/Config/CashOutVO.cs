using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CashOut" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class CashOutVO : BaseVO
{
    public int Cost1;
    public int Output1;
    public int Cost2;
    public int Output2;
    public List<int>? CardID;

    public CashOutVO()
    {
    }

    public CashOutVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
