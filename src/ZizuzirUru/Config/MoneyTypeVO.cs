using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "MoneyType" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class MoneyTypeVO : BaseVO
{
    public string? moneyName;
    public string? iconpath;
    public string? matPath;
    public string? flymat;
    public string? moneybgPath;
    public string? moneyIcon;

    public MoneyTypeVO()
    {
    }

    public MoneyTypeVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
