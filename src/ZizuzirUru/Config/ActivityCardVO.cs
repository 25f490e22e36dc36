/*
 * Carries one activity card definition, which CardData_gw looks up by id and caches.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ActivityCard" table.</summary>
public class ActivityCardVO : BaseVO
{
    public bool isServer;
    public int OutputCardType;
    public int CardType;
    public int CardDenomination;
    /// <summary>
    /// Step ids in order: CardStageData reads entry status - 1, so step 1 uses index 0.
    /// </summary>
    public List<int>? Status;
    public List<int>? MissionIDArray;

    public ActivityCardVO()
    {
    }

    public ActivityCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
