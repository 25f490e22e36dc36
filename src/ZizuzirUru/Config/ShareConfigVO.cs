/*
 * Holds one "ShareConfig" row as three texts, each null until assigned; ShareConfigVOModel.MakeVO
 * creates it with its model.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ShareConfig" table.</summary>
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
