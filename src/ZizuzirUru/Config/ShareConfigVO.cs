using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ShareConfig" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ShareConfigVO : BaseVO
{
    public string? jump;
    public string? androidLink;
    public string? iosLink;

    public ShareConfigVO()
    {
    }

    public ShareConfigVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
