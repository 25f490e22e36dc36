using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Invite" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class InviteVO : BaseVO
{
    public int PayPalCardPrice;
    public int InviteNum;
    public string? ActivityOpening;

    public InviteVO()
    {
    }

    public InviteVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
