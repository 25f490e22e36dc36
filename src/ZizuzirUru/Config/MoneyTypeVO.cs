/*
 * Holds the name and the image and material texts of one money type; each may be null, so readers
 * must check before use.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "MoneyType" table.</summary>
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
