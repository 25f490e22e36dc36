/*
 * Holds one invite row: two whole numbers and a text that may be null, so readers must check it.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Invite" table.</summary>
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
