using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Email" table.</summary>
public class EmailVO : BaseVO
{
    public string? email;

    public EmailVO()
    {
    }

    public EmailVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
