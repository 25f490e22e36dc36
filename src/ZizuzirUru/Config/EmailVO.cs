using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Email" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
