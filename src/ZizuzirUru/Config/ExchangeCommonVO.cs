using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ExchangeCommon" table.</summary>
public class ExchangeCommonVO : BaseVO
{
    public ExchangeCommonVO()
    {
    }

    public ExchangeCommonVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
