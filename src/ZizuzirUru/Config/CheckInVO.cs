/*
 * Holds one CheckIn row; CheckInVOModel.GetAdKind compares interstitial and video to choose a
 * day's advert kind.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CheckIn" table.</summary>
public class CheckInVO : BaseVO
{
    public int reward;
    public int interstitial;
    public int video;

    public CheckInVO()
    {
    }

    public CheckInVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
